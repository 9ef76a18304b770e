using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Ui;
using GloopRumble.World;

namespace GloopRumble.Simulation;

// Shopping happens at the gates, where the shops' signs stand. The pilot stops there when the rules
// say a shop has something for it: at a gate it passes forward it switches auto-play off (the signs'
// fade leaves a walking gloop only a frame or two), waits for the sign to be all there, presses it,
// and walks on when the visit is over. After a death, or a long fight with gold to spend, it walks
// back to the gate behind, holding the left button with auto-play off as a player does. Before the
// auto-play button shows, nothing a player can press stops the simulation's auto-play: a shop then
// opens the moment the gloop is in the gate, as its sign's press would open it.
public sealed partial class SpendingPilot
{
    // A visit the rules asked for but that never reaches a shop is given up after this long.
    private const double LongestVisitSeconds = 90;

    private stage_gates[] _gates = [];
    private SceneObject _autoPlay = null!;
    private SceneObject _left = null!;
    private SceneObject _right = null!;
    private List<string>? _visit;
    private double _visitSince;
    private bool _walkingBack;
    private stage_gates? _lastGate;
    private double _lastGateAt;
    private int _deathsSeen;
    private int _fightCheckedAt;

    // True while a visit to the shops at a gate is under way; the press it needs now, if any, comes out.
    private bool Visiting(serializable_data data, out PilotPress? press)
    {
        press = null;
        var gate = GateOfGloop();
        PlanVisit(data, gate);
        _lastGate = gate;
        if (gate is not null)
        {
            _lastGateAt = Now;
        }
        if (_visit is not null && Now - _visitSince > LongestVisitSeconds)
        {
            EndVisit();
        }
        if (_visit is null)
        {
            return false;
        }
        press = gate is null ? WalkBack(data) : ShopAt(gate, data);
        return _visit is not null;
    }

    // When the rules start a visit: at a gate passed forward, after a death, or in a long fight.
    private void PlanVisit(serializable_data data, stage_gates? gate)
    {
        var died = _deaths.Deaths > _deathsSeen;
        _deathsSeen = _deaths.Deaths;
        if (_visit is not null)
        {
            return;
        }
        // A gate the gloop stands in as the play-through begins was not passed.
        var enteredForward = gate is not null && !ReferenceEquals(gate, _lastGate) && !_control.left_control_enabled && Now > 0;
        if (enteredForward)
        {
            if (PlayerRules.StopsAtGate(data, _world))
            {
                BeginVisit(data, walkingBack: false);
            }
            return;
        }
        // Nothing lies behind the very first substage: its wall closes it.
        if (gate is not null || data.StagePosition == StagePosition.First)
        {
            return;
        }
        if (died && PlayerRules.WalksBackAfterDeath(data, _world))
        {
            BeginVisit(data, walkingBack: true);
            return;
        }
        // Once a second is enough to notice a long fight.
        var second = (int)Now;
        if (second != _fightCheckedAt && Now - _lastGateAt > PlayerRules.LongFightSeconds)
        {
            _fightCheckedAt = second;
            if (PlayerRules.UpgradeToBuy(data, _world) is not null)
            {
                BeginVisit(data, walkingBack: true);
            }
        }
    }

    private void BeginVisit(serializable_data data, bool walkingBack)
    {
        _visit = PlayerRules.ShopsWorthVisiting(data, _world);
        (_visitSince, _walkingBack) = (Now, walkingBack);
    }

    private void EndVisit() => (_visit, _walkingBack) = (null, false);

    // Back to the gate behind: auto-play off, then the left button held until the gloop is in the gate.
    private PilotPress? WalkBack(serializable_data data)
    {
        if (data.StagePosition == StagePosition.First || Now - _visitSince > PlayerRules.LongestWalkBackSeconds)
        {
            EndVisit();
            return null;
        }
        _walkingBack = true;
        if (!_control.is_auto_play)
        {
            return Hold(_left);
        }
        if (Pressable(_autoPlay))
        {
            return Tap(_autoPlay);
        }
        // Auto-play cannot be switched off yet: the left button turns its walk round.
        return _control.left_control_enabled ? null : Tap(_left);
    }

    // In the gate: stopped, it presses the sign of the next shop the rules still want, once the sign
    // is all there; with none left, the visit is over.
    private PilotPress? ShopAt(stage_gates gate, serializable_data data)
    {
        var shop = NextShop(data);
        if (shop is null)
        {
            EndVisit();
            return null;
        }
        var sign = SignOf(gate, shop);
        if (_control.is_auto_play)
        {
            if (Pressable(_autoPlay))
            {
                return Tap(_autoPlay);
            }
            _visit!.Remove(shop);
            sign.open_upgrades_panel();
            return null;
        }
        if (sign.Owner.RequireComponent<SpriteRenderer>().Color.A > upgrade_button.TouchableAlpha && Pressable(sign.Owner))
        {
            _visit!.Remove(shop);
            return Tap(sign.Owner);
        }
        return null;
    }

    // The first shop of the visit that still has something for it; the ones that no longer do are dropped.
    private string? NextShop(serializable_data data)
    {
        var worth = PlayerRules.ShopsWorthVisiting(data, _world);
        _visit!.RemoveAll(shop => !worth.Contains(shop));
        return _visit.Count > 0 ? _visit[0] : null;
    }

    // With nothing to shop for: facing forward with auto-play on (or, before auto-play can be pressed
    // and with it off, walking by holding the right button).
    private PilotPress? WalkOn()
    {
        if (_control.left_control_enabled)
        {
            return Tap(_right);
        }
        if (!_control.is_auto_play)
        {
            return Pressable(_autoPlay) ? Tap(_autoPlay) : Hold(_right);
        }
        return null;
    }

    // The gate whose strip the gloop stands in, if any.
    private stage_gates? GateOfGloop()
    {
        foreach (var gate in _gates)
        {
            if (gate.PlayerInGate)
            {
                return gate;
            }
        }
        return null;
    }

    private static upgrade_button SignOf(stage_gates gate, string shop) => shop switch
    {
        window_manager.MonsterShopName => gate.monster_shop,
        window_manager.GemWindowName => gate.gem_shop,
        _ => gate.upgrade_shop,
    };

    private void ResolveGates(Scene scene)
    {
        _gates = [scene.Require(SceneNames.Background1).RequireComponent<stage_gates>(), scene.Require(SceneNames.Background2).RequireComponent<stage_gates>()];
        _autoPlay = scene.Require(SceneNames.AutoPlayIcon);
        _left = scene.Require("left_controller");
        _right = scene.Require("right_controller");
        EndVisit();
        (_lastGate, _lastGateAt, _deathsSeen, _fightCheckedAt) = (null, 0, _deaths.Deaths, -1);
    }
}
