using System.Collections;
using System.Globalization;
using GloopRumble.Engine;
using GloopRumble.Platform;

namespace GloopRumble.World;

// The offline reward: the time server's answer against the time of the last kill, and the gold an
// absence of more than ten minutes pays.
public sealed partial class world_script
{
    // The scene time at which server_datetime arrived: the time now is the answer plus the time since.
    private double _server_answered_at;
    private bool _server_answered;
    private bool _reward_on_offer;

    /// <summary>The absence on offer in the offline reward window, itemised; null until one is offered.</summary>
    public AwayReport? away_report { get; private set; }

    /// <summary>Whether an answer has come from the time server in this play-through.</summary>
    public bool server_answered => _server_answered;

    /// <summary>The time server's time now (its answer plus the time since), or null before its first answer.</summary>
    public DateTime? server_now() =>
        _server_answered ? server_datetime.AddSeconds(Math.Max(0, Clock.TimeSinceLoad - _server_answered_at)) : null;

    /// <summary>
    /// Asks the time server for the time, at start-up and whenever the game comes back to the front.
    /// Requests are not tracked: each acts on its own answer.
    /// </summary>
    public void get_server_time()
    {
        if (time_server is null)
        {
            Log.Info("No offline reward this time: the run has no time server");
            return;
        }
        StartRoutine(GetRequest(time_server));
    }

    /// <summary>
    /// The request: an answer that is a plausible date, and not older than one already had, becomes the
    /// server time and is compared with the last kill; anything else changes nothing and says so in
    /// one line of the log.
    /// </summary>
    public IEnumerator GetRequest(Uri uri)
    {
        var request = GameServices.Of(Scene).Time.Request(uri);
        yield return Wait.ForTask(request);

        var source = uri.Segments[^1];
        if (!request.IsCompletedSuccessfully)
        {
            Log.Warning($"{source}: Error: {request.Exception?.GetBaseException().Message ?? "the request was cancelled"}");
            yield break;
        }
        var reply = request.Result;
        if (reply.NetworkError is { } error)
        {
            Log.Warning($"{source}: Error: {error}");
            yield break;
        }
        if (reply.StatusCode is < 200 or > 299)
        {
            Log.Warning($"{source}: Error: the server answered HTTP {reply.StatusCode.ToString(CultureInfo.InvariantCulture)}; no offline reward this time");
            yield break;
        }
        if (!ServerDate.TryRead(reply.Body, out var now, out var problem))
        {
            Log.Warning($"{source}: Error: the reply {ServerDate.Quote(reply.Body)} is not a time ({problem}); no offline reward this time");
            yield break;
        }
        if (_server_answered && now < server_datetime)
        {
            Log.Warning($"{source}: the answer {ServerDate.Write(now)} came after the later {ServerDate.Write(server_datetime)}; it is left aside");
            yield break;
        }
        server_datetime = now;
        _server_answered_at = Clock.TimeSinceLoad;
        _server_answered = true;
        offer_offline_reward();
    }

    /// <summary>
    /// Stores the time now as the record's <c>last_date</c> and saves: every kill and every paid reward.
    /// Until the server has answered in this play-through the stored time stays as it is, since a kill
    /// cannot be dated without it.
    /// </summary>
    public void save_last_date()
    {
        if (server_now() is { } now)
        {
            record.last_date = ServerDate.Write(now);
        }
        _save_store.save_game();
    }

    /// <summary>The collect button of the offline reward window: the reward, once, and the window closes.</summary>
    public void get_reward_gold()
    {
        pay_offline_reward(doubled: false);
        _windows.close_listed_window(Ui.window_manager.OfflineRewardWindowName);
    }

    /// <summary>
    /// Pays the reward on offer, or twice it for the watched advert, and saves it with the time it was
    /// paid, so the same absence is never paid again and a quit before it loses nothing.
    /// </summary>
    public void pay_offline_reward(bool doubled)
    {
        if (!_reward_on_offer || away_report is not { } report)
        {
            return;
        }
        _reward_on_offer = false;
        _wallet.add_gold(doubled ? report.Doubled : report.Reward);
        save_last_date();
    }

    // Pausing saves (the save store's own step); coming back asks the server how long it was.
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
        {
            get_server_time();
        }
    }

    private void offer_offline_reward()
    {
        var last = record.last_date ?? ServerDate.None;
        // One part: "none", no kill stored yet.
        if (!last.Contains('-', StringComparison.Ordinal))
        {
            return;
        }
        if (!ServerDate.TryRead(last, out var then, out var problem))
        {
            Log.Warning($"The saved time of the last kill {ServerDate.Quote(last)} cannot be read ({problem}); it counts as none, and the next kill stores a new one");
            return;
        }
        var minutes = (server_datetime - then).TotalMinutes;
        Log.Info("minutes passed: " + minutes.ToString(CultureInfo.InvariantCulture));
        if (!AwayReport.Pays(minutes))
        {
            return;
        }
        var report = new AwayReport(minutes, gold_enemy_formula(record));
        away_report = report;
        reward_gold = report.Reward;
        _reward_on_offer = true;
        _windows.open_window(Ui.window_manager.OfflineRewardWindowName);
    }
}
