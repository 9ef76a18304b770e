using GloopRumble.Engine;

namespace GloopRumble.Core;

/// <summary>
/// The wallet on "gold_value": the one place where gold and souls change hands. The balances live in
/// the progress record; the wallet changes them and shows them on the "gold_value" and "souls_value"
/// labels. It checks no balance (the shops do) and does not save.
/// </summary>
// The component keeps the game's own all-lower-case name, the one the other components look up.
#pragma warning disable CS8981
public sealed class gold : Component
#pragma warning restore CS8981
{
    /// <summary>The label on "gold_value" itself.</summary>
    public Label gold_text_value = null!;

    /// <summary>The label on "souls_value".</summary>
    public Label souls_text_value = null!;

    /// <summary>"world_monitor", through which the record is reached.</summary>
    public SceneObject world = null!;

    protected override void Awake()
    {
        world = Scene.Require(SceneNames.WorldMonitor);
        gold_text_value = Owner.RequireComponent<Label>();
        souls_text_value = Scene.Require(SceneNames.SoulsValue).RequireComponent<Label>();
    }

    // A saved game is loaded in the world controller's own second phase, which may run after this one;
    // the loaded game shows its balances again then (see ShowBalances).
    protected override void Start() => ShowBalances();

    /// <summary>The gold <see cref="add_gold"/> has paid since the scene loaded: the progress history's gold per minute.</summary>
    public double GoldEarned { get; private set; }

    public void add_gold(double value)
    {
        GoldEarned = Finite.Clamp(GoldEarned + Math.Max(0, value));
        var data = Record;
        data.gold_numeric_value = Finite.Clamp(data.gold_numeric_value + value);
        update_gold_text(data.gold_numeric_value);
    }

    public void subtract_gold(double value)
    {
        var data = Record;
        data.gold_numeric_value = Finite.Clamp(data.gold_numeric_value - value);
        update_gold_text(data.gold_numeric_value);
    }

    public void add_souls(double value)
    {
        var data = Record;
        data.rebirth_souls = Finite.Clamp(data.rebirth_souls + value);
        update_souls_text(data.rebirth_souls);
    }

    public void subtract_souls(double value)
    {
        var data = Record;
        data.rebirth_souls = Finite.Clamp(data.rebirth_souls - value);
        update_souls_text(data.rebirth_souls);
    }

    public void update_gold_text(double gold_value) =>
        gold_text_value.Text = NumberText.ShortScale(gold_value);

    public void update_souls_text(double souls_value) =>
        souls_text_value.Text = NumberText.ShortScale(souls_value);

    /// <summary>Both labels from the live record: at start-up, and again once a saved game has replaced it.</summary>
    public void ShowBalances()
    {
        var data = Record;
        update_gold_text(data.gold_numeric_value);
        update_souls_text(data.rebirth_souls);
    }

    private serializable_data Record => world.RequireComponent<save_load_game>().progress_data;
}
