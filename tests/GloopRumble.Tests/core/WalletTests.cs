/*
 * Checks that gold and souls shown on screen follow the balances in the record. One test runs each
 * wallet operation on a started game and compares both the record and the label; the other loads a
 * saved game and reads the labels after a single frame. Both work in a temporary data folder that
 * is deleted after the test.
 */
using GloopRumble.Engine;
using GloopRumble.SceneTree;
using GloopRumble.Tests.Platform;

namespace GloopRumble.Tests.Core;

public sealed class WalletTests : IDisposable
{
    private readonly TempDataFolder _data = new();

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// A subtraction has no floor at zero here: 10 less 25 leaves -15, and the label shows the
    /// minus sign.
    /// </summary>
    public static TheoryData<string, double, double, string> Changes => new()
    {
        // operation, balance before, amount, label after
        { "add_gold", 0, 15624.36, "15.62K" },
        { "add_gold", 1000, 0, "1K" },
        { "subtract_gold", 2_500_000, 1_000_000, "1.5M" },
        { "subtract_gold", 10, 25, "-15" },
        { "add_souls", 2000, 500, "2.5K" },
        { "subtract_souls", 21488.74, 21488.74, "0" },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_of_balance_moves_the_record_and_refreshes_its_label(string operation, double before, double amount, string label)
    {
        using var host = TestGame.Start(_data.Path);
        var wallet = host.Wallet();
        var isGold = operation.EndsWith("gold", StringComparison.Ordinal);
        var labelPath = isGold ? "gold_value" : "souls_value";
        if (isGold)
        {
            host.Record().gold_numeric_value = before;
        }
        else
        {
            host.Record().rebirth_souls = before;
        }
        // A text no balance can produce proves that the operation rewrote the label, even in the
        // row that adds 0.
        host.Scene.Require(labelPath).RequireComponent<Label>().Text = "stale";

        Action<double> change = operation switch
        {
            "add_gold" => wallet.add_gold,
            "subtract_gold" => wallet.subtract_gold,
            "add_souls" => wallet.add_souls,
            _ => wallet.subtract_souls,
        };
        change(amount);

        var balance = isGold ? host.Record().gold_numeric_value : host.Record().rebirth_souls;
        Assert.Equal(operation.StartsWith("add", StringComparison.Ordinal) ? before + amount : before - amount, balance);
        Assert.Equal(label, host.LabelText(labelPath));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_continued_game_shows_its_balances_from_the_first_frame_whichever_set_up_runs_first(bool interfaceFirst)
    {
        TestGame.WriteSave(_data.Path, new serializable_data { gold_numeric_value = 1_500_000, rebirth_souls = 2675, is_new_game = false });

        // The order in which the world and the interface wake is the scene's, not the logic's: try both.
        var game = new GameScene(new GameOptions());
        using var host = new HeadlessHost(
            scene =>
            {
                game.Build(scene);
                if (interfaceFirst)
                {
                    // Roots wake in sibling order, so moving world_monitor behind the others lets
                    // the interface wake before it.
                    scene.Require("world_monitor").SetSiblingIndex(scene.Roots.Count - 1);
                }
            },
            dataFolder: _data.Path);
        host.RunFrames(1);

        Assert.Equal("1.5M", host.LabelText("gold_value"));
        // 2675 is 2.675K, which has to round up to 2.68K.
        Assert.Equal("2.68K", host.LabelText("souls_value"));
    }
}
