using System.Collections;
using System.Globalization;
using GloopRumble.Engine;
using GloopRumble.Platform;

namespace GloopRumble.World;

// The offline reward: the time server's answer against the time of the last kill, and the gold an
// absence of more than ten minutes pays. The machine's own clock witnesses each answer (see
// AnswerWitness), and the play time of the scene keeps the time of a kill moving on when no answer
// has come, so time spent playing is never paid as time away.
public sealed partial class world_script
{
    // The scene time at which server_datetime arrived: the time now is the answer plus the time since.
    private double _serverAnsweredAt;
    private bool _serverAnswered;
    private bool _rewardOnOffer;

    // The scene time at which the record's last_date was the time: the scene's load until a kill
    // stores one. The stored time plus the play since is never later than the time now.
    private double _lastDateHeldAt;

    // An answer the machine's clock disputed, and the scene time it came: it counts if the next agrees.
    private (DateTime Answer, double At)? _disputed;

    /// <summary>The absence on offer in the offline reward window, itemised; null until one is offered.</summary>
    public AwayReport? AwayReport { get; private set; }

    /// <summary>Whether an answer has come from the time server in this play-through.</summary>
    public bool ServerAnswered => _serverAnswered;

    /// <summary>The time server's time now (its answer plus the time since), or null before its first answer.</summary>
    public DateTime? ServerNow() =>
        _serverAnswered ? server_datetime.AddSeconds(Math.Max(0, Clock.TimeSinceLoad - _serverAnsweredAt)) : null;

    /// <summary>
    /// Asks the time server for the time, at start-up and whenever the game comes back to the front.
    /// Requests are not tracked: each acts on its own answer.
    /// </summary>
    public void get_server_time()
    {
        if (TimeServer is null)
        {
            Log.Info("No offline reward this time: the run has no time server");
            return;
        }
        StartRoutine(GetRequest(TimeServer));
    }

    /// <summary>
    /// The request: an answer that is a plausible date, not older than one already had and not disputed
    /// by the machine's clock, becomes the server time and is compared with the last kill; anything
    /// else changes nothing and says so in one line of the log.
    /// </summary>
    public IEnumerator GetRequest(Uri uri) => Ask(uri, secondOpinion: false);

    private IEnumerator Ask(Uri uri, bool secondOpinion)
    {
        if (secondOpinion)
        {
            yield return Wait.Seconds(AnswerWitness.SecondOpinionSeconds);
        }
        var services = GameServices.Of(Scene);
        var request = services.Time.Request(uri);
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
            Log.Warning($"{source}: Error: the reply {LogText.Quoted(reply.Body)} is not a time ({problem}); no offline reward this time");
            yield break;
        }
        if (_serverAnswered && now < server_datetime)
        {
            Log.Warning($"{source}: the answer {ServerDate.Write(now)} came after the later {ServerDate.Write(server_datetime)}; it is left aside");
            yield break;
        }
        var machine = services.MachineClock.UtcNow;
        var vouched = AnswerWitness.Vouches(machine, now);
        if (!vouched && !(_disputed is { } before && AnswerWitness.Agree(before, now, Clock.TimeSinceLoad)))
        {
            Dispute(uri, now, machine, secondOpinion);
            yield break;
        }
        if (!vouched)
        {
            Log.Info($"{source}: the server says {ServerDate.Write(now)} again, {AnswerWitness.Distance(machine, now)} this machine's clock; the server's time counts");
        }
        _disputed = null;
        server_datetime = now;
        _serverAnsweredAt = Clock.TimeSinceLoad;
        _serverAnswered = true;
        OfferOfflineReward(vouched ? machine : null);
    }

    // One line for each disputed answer; one asked at start-up or on coming back asks the server once more.
    private void Dispute(Uri uri, DateTime answer, DateTime machine, bool secondOpinion)
    {
        _disputed = (answer, Clock.TimeSinceLoad);
        var said = $"{uri.Segments[^1]}: the answer {ServerDate.Write(answer)} is {AnswerWitness.Distance(machine, answer)} this machine's clock ({ServerDate.Write(machine)}); ";
        if (secondOpinion)
        {
            Log.Warning(said + "it is left aside");
            return;
        }
        Log.Warning(said + string.Create(CultureInfo.InvariantCulture, $"it counts only if the server says the same again in {AnswerWitness.SecondOpinionSeconds:0} s"));
        StartRoutine(Ask(uri, secondOpinion: true));
    }

    /// <summary>
    /// Stores the time now as the record's <c>last_date</c> and saves: every kill and every paid reward.
    /// The time now is the later of the server's time now and the stored time moved on by the play
    /// since it was the time: a kill never moves the stored time back, and one before the server's
    /// first answer still moves it on by the time played. A record with no stored time ("none") waits
    /// for an answer.
    /// </summary>
    public void save_last_date()
    {
        if (KillTime() is { } now)
        {
            Record.last_date = ServerDate.Write(now);
            // The text keeps whole seconds: the part cut off is play already counted.
            _lastDateHeldAt = Clock.TimeSinceLoad - (now.Ticks % TimeSpan.TicksPerSecond / (double)TimeSpan.TicksPerSecond);
        }
        _saveStore.SaveProgress();
    }

    private DateTime? KillTime()
    {
        var played = StoredTimeNow();
        return ServerNow() is { } server && !(played > server) ? server : played;
    }

    // The stored time of the last kill moved on by the play since it was the time; null with none stored.
    private DateTime? StoredTimeNow() =>
        ServerDate.TryRead(Record.last_date, out var stored, out _)
            ? stored.AddSeconds(Math.Max(0, Clock.TimeSinceLoad - _lastDateHeldAt))
            : null;

    /// <summary>The collect button of the offline reward window: the reward, once, and the window closes.</summary>
    public void get_reward_gold()
    {
        PayOfflineReward(doubled: false);
        _windows.CloseListedWindow(Ui.window_manager.OfflineRewardWindowName);
    }

    /// <summary>
    /// Pays the reward on offer, or twice it for the watched advert, and saves it with the time it was
    /// paid, so the same absence is never paid again and a quit before it loses nothing.
    /// </summary>
    public void PayOfflineReward(bool doubled)
    {
        if (!_rewardOnOffer || AwayReport is not { } report)
        {
            return;
        }
        _rewardOnOffer = false;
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

    // The answer just accepted against the last kill. The machine's clock is given when it vouched for
    // the answer: it then tells whether a stored time after the answer is the wrong one.
    private void OfferOfflineReward(DateTime? machine)
    {
        var last = Record.last_date ?? ServerDate.None;
        // One part: "none", no kill stored yet.
        if (!last.Contains('-', StringComparison.Ordinal))
        {
            return;
        }
        if (!ServerDate.TryRead(last, out var then, out var problem))
        {
            Log.Warning($"The saved time of the last kill {LogText.Quoted(last)} cannot be read ({problem}); it counts as none, and the next kill stores a new one");
            return;
        }
        var minutes = (server_datetime - then).TotalMinutes;
        // The prescribed words, with the figure rounded for a person to read (the reward uses it whole).
        Log.Info("minutes passed: " + minutes.ToString("0.##", CultureInfo.InvariantCulture));
        if (minutes < 0)
        {
            AnswerBeforeLastKill(then, machine);
            return;
        }
        if (!AwayReport.Pays(minutes))
        {
            return;
        }
        var report = new AwayReport(minutes, gold_enemy_formula(Record));
        AwayReport = report;
        reward_gold = report.Reward;
        _rewardOnOffer = true;
        _windows.OpenWindow(Ui.window_manager.OfflineRewardWindowName);
    }

    // An answer earlier than the last kill: one of the two is wrong. The stored time stands (kills
    // go on from it) unless the machine's clock vouched for the answer and puts the stored time more
    // than a day in its future; then the stored time is set back to the answer, and nothing is paid
    // for the time between.
    private void AnswerBeforeLastKill(DateTime stored, DateTime? machine)
    {
        if (machine is { } clock && AnswerWitness.LiesAhead(clock, stored))
        {
            Log.Warning($"The saved time of the last kill {ServerDate.Write(stored)} is {AnswerWitness.Distance(clock, stored)} this machine's clock "
                + $"and after the server's answer {ServerDate.Write(server_datetime)}; it is set back to the answer");
            Record.last_date = ServerDate.Write(server_datetime);
            _lastDateHeldAt = _serverAnsweredAt;
            _saveStore.save_game();
            return;
        }
        Log.Warning($"The server's answer {ServerDate.Write(server_datetime)} is earlier than the last kill {ServerDate.Write(stored)}; "
            + "nothing is paid, and kills go on from the stored time");
    }
}
