namespace GloopRumble.Platform.Saves;

/// <summary>
/// The one worker thread that finishes saves begun by <see cref="SaveFileStore.TrySaveInBackground"/>:
/// it flushes the temporary file to the disk and swaps it in, while the game plays on. One save is
/// finished at a time, in the order begun; every store waits for it before it touches its files, and
/// leaving the process waits for it too, so a save that was begun is never cut off by a normal exit.
/// </summary>
internal static class SaveFinisher
{
    private static readonly object Gate = new();
    private static SaveFileStore? _finishing;
    private static Thread? _worker;

    static SaveFinisher() => AppDomain.CurrentDomain.ProcessExit += static (_, _) => WaitIdle();

    /// <summary>Whether a save of this store is being finished now.</summary>
    public static bool IsFinishing(SaveFileStore store) => ReferenceEquals(Volatile.Read(ref _finishing), store);

    /// <summary>Hands a store's begun save to the worker, once the save before it is finished.</summary>
    public static void Begin(SaveFileStore store)
    {
        lock (Gate)
        {
            while (_finishing is not null)
            {
                Monitor.Wait(Gate);
            }

            _finishing = store;
            if (_worker is null)
            {
                _worker = new Thread(Work) { IsBackground = true, Name = "Save finisher" };
                _worker.Start();
            }

            Monitor.PulseAll(Gate);
        }
    }

    /// <summary>Returns once no save is being finished; at once when none is.</summary>
    public static void WaitIdle()
    {
        if (Volatile.Read(ref _finishing) is null)
        {
            return;
        }

        lock (Gate)
        {
            while (_finishing is not null)
            {
                Monitor.Wait(Gate);
            }
        }
    }

    private static void Work()
    {
        while (true)
        {
            SaveFileStore store;
            lock (Gate)
            {
                while (_finishing is null)
                {
                    Monitor.Wait(Gate);
                }

                store = _finishing;
            }

            store.FinishBegunSave();
            lock (Gate)
            {
                _finishing = null;
                Monitor.PulseAll(Gate);
            }
        }
    }
}
