using GloopRumble.Ads;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Ui;
using GloopRumble.Ui.Texts;
using GloopRumble.SceneTree;

namespace GloopRumble.Simulation;

// The window in front, answered by the rules: the rebirth's steps, the offers and the away report,
// the pets' windows, the shops; any other window is closed by its close button.
public sealed partial class SpendingPilot
{
    // How long an advert's window may stay open after its watch button was pressed before the pilot
    // takes it as not played and closes (or collects) instead.
    private const double AdvertPatienceSeconds = 2;

    private readonly List<(WindowEntry Entry, SceneObject Window, SceneObject Close)> _tableWindows = [];
    private SceneObject _dialog = null!;
    private SceneObject _dialogConfirm = null!;
    private SceneObject _dialogClose = null!;
    private SceneObject _confirmation = null!;
    private SceneObject _confirmationConfirm = null!;
    private SceneObject _offlineWindow = null!;
    private SceneObject _offlineCollect = null!;
    private SceneObject _comparator = null!;
    private SceneObject _discardWarning = null!;
    private SceneObject[] _replaceButtons = [];
    private SceneObject[] _summonCards = [];
    private SceneObject[] _advertWindows = [];
    private PendingAdvert? _advert;

    // A watch or collect pressed, waiting for its window to close: it pays as it closes.
    private sealed record PendingAdvert(SceneObject Window, double PressedAt, bool Watched, double OfflineGold);

    // True when a window is open; the press to make in it, if any, comes out.
    private bool InWindow(Scene scene, serializable_data data, out PilotPress? press)
    {
        if (SettleAdvert(out press))
        {
            return true;
        }
        if (_confirmation.ActiveInHierarchy)
        {
            press = Tap(_confirmationConfirm);
            return true;
        }
        if (_rebirthShop.Window.ActiveSelf)
        {
            press = Visit(scene, _rebirthShop, PlayerRules.SoulUpgradeToBuy(data, _world) is { } upgrade ? _rebirthButtons[upgrade] : null);
            return true;
        }
        if (_dialog.ActiveSelf)
        {
            press = Tap(PlayerRules.RebirthPays(data, _world) && _dialogConfirm.RequireComponent<Button>().Interactable ? _dialogConfirm : _dialogClose);
            return true;
        }
        foreach (var window in _advertWindows)
        {
            if (window.ActiveSelf)
            {
                press = Watch(window);
                return true;
            }
        }
        // A thrifty player who kept no slot for the new pet gives it up when asked.
        if (_discardWarning.ActiveSelf)
        {
            press = Tap(_discardWarning.Find("discard_button")!);
            return true;
        }
        if (_comparator.ActiveSelf)
        {
            press = Tap(PlayerRules.SlotToReplace(data, _pets.TempStats) is { } slot ? _replaceButtons[slot - 1] : CloseOf(_comparator));
            return true;
        }
        // A new pet's own windows, over the gem shop that summoned it: closed (a full pair of slots
        // brings the comparator up behind).
        foreach (var card in _summonCards)
        {
            if (card.ActiveSelf)
            {
                press = Tap(CloseOf(card));
                return true;
            }
        }
        if (InShop(scene, data, out press))
        {
            return true;
        }
        // The summon's own windows, the tutorial, the stage-10 message, and anything else open: closed.
        foreach (var (_, window, close) in _tableWindows)
        {
            if (window.ActiveInHierarchy)
            {
                press = Pressable(close) ? Tap(close) : null;
                return true;
            }
        }
        return false;
    }

    // Every offer is watched; the away report is doubled where its advert is ready and collected otherwise.
    private PilotPress Watch(SceneObject window)
    {
        var watch = RewardedAdsButton.WatchButtonOf(window).Owner;
        if (!ReferenceEquals(window, _offlineWindow))
        {
            _advert = new PendingAdvert(window, Now, Watched: true, OfflineGold: 0);
            return Tap(watch);
        }
        var report = _world.AwayReport;
        // The button offers the double once its advert has loaded, in whichever language.
        var doubled = watch.GetChild(0).GetComponent<TranslatedText>()?.Key == TextKey.AdvertDoubleGold;
        _advert = new PendingAdvert(window, Now, doubled, doubled ? report?.Doubled ?? 0 : report?.Reward ?? 0);
        return Tap(doubled ? watch : _offlineCollect);
    }

    // The window of a watch or collect pressed: closed, it has paid, and nothing waits any more (false).
    // Still open, the pilot waits on it, and after a while declines it by its close button (the away
    // report is collected instead).
    private bool SettleAdvert(out PilotPress? press)
    {
        press = null;
        if (_advert is not { } advert)
        {
            return false;
        }
        if (!advert.Window.ActiveSelf)
        {
            _advert = null;
            if (advert.Watched)
            {
                Tally.CountAdvert();
            }
            Tally.CountOfflineGold(advert.OfflineGold);
            return false;
        }
        if (Now - advert.PressedAt >= AdvertPatienceSeconds)
        {
            var offline = ReferenceEquals(advert.Window, _offlineWindow);
            _advert = offline ? advert with { PressedAt = Now, Watched = false, OfflineGold = _world.AwayReport?.Reward ?? 0 } : null;
            press = Tap(offline ? _offlineCollect : CloseOf(advert.Window));
        }
        return true;
    }

    private SceneObject CloseOf(SceneObject window)
    {
        foreach (var (_, open, close) in _tableWindows)
        {
            if (ReferenceEquals(open, window))
            {
                return close;
            }
        }
        throw new InvalidOperationException($"\"{window.Path}\" is not in the window table");
    }

    private void ResolveWindows(Scene scene)
    {
        _tableWindows.Clear();
        foreach (var entry in WindowTable.Windows)
        {
            var (window, close) = window_manager.CloseButtonOf(scene, entry);
            _tableWindows.Add((entry, window, close));
        }
        _dialog = scene.Require(window_manager.ObjectName + "/" + window_manager.RebirthWarningName);
        _dialogConfirm = _dialog.Find(window_manager.RebirthConfirmButton)!;
        _dialogClose = CloseOf(_dialog);
        _confirmation = scene.Require(window_manager.ObjectName + "/" + window_manager.RebirthShopName + "/" + window_manager.RebirthConfirmationName);
        _confirmationConfirm = _confirmation.Find("confirm_button")!;
        _advertWindows = [.. window_manager.AdvertWindowNames.Select(name => scene.Require(window_manager.AdvertsName + "/" + name))];
        _offlineWindow = scene.Require(window_manager.AdvertsName + "/" + window_manager.OfflineRewardWindowName);
        _offlineCollect = _offlineWindow.FindDescendant("collect_button")!;
        _comparator = scene.Require(window_manager.ObjectName + "/" + window_manager.SummonComparatorName);
        _discardWarning = scene.Require(window_manager.ObjectName + "/" + window_manager.DiscardPetWarningName);
        _replaceButtons = [.. new[] { "items_p1", "items_p2" }.Select(column => _comparator.FindDescendant(column)!.Find("replace_button")!)];
        _summonCards = [.. new[] { window_manager.SummonWindowName, window_manager.SummonCompareName }
            .Select(name => scene.Require(window_manager.ObjectName + "/" + name))];
        _advert = null;
    }
}
