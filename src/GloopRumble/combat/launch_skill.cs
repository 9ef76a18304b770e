using GloopRumble.Core;
using GloopRumble.Engine;

namespace GloopRumble.Combat;

/// <summary>
/// On the two skill icons: a full icon, pressed, stores its multiplier for the gloop's next hit,
/// lights the red aura and starts counting again. The punch needs 30 hits and stores 5; the thunder
/// needs 75 and stores 10, so both together make the next hit 15 times as strong.
/// </summary>
public sealed class launch_skill : Component
{
    /// <summary>The hits that fill each skill's icon.</summary>
    public const int PunchHits = 30;
    public const int ThunderHits = 75;

    private character_control _character = null!;

    /// <summary>Launches this icon's skill if its count is full; otherwise, or on an unknown icon, nothing happens.</summary>
    public void Launch()
    {
        var cc = _character;
        switch (Owner.Name)
        {
            case "icon_active_skill" when cc.hit_count_punch == PunchHits:
                cc.hit_count_punch = 0;
                Fire(cc, 5);
                break;
            case "icon_active_skill_thunder" when cc.hit_count_thunder == ThunderHits:
                cc.hit_count_thunder = 0;
                Fire(cc, 10);
                break;
        }
    }

    protected override void Awake() => _character = Scene.Require(SceneNames.Character).RequireComponent<character_control>();

    protected override void OnPointerDown(PointerEvent pointer) => Launch();

    private void Fire(character_control cc, double multiplier)
    {
        cc.Owner.GetChild(1).SetActive(true);
        cc.skill_damage_buff += multiplier;
        Owner.Find("hit_count")!.RequireComponent<Label>().Text = "0";
        Owner.Find("fill")!.RequireComponent<Image>().FillAmount = 0f;
    }
}
