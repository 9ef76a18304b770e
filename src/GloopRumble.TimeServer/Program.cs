using GloopRumble.TimeServer;

// The time service for a real deployment, e.g. `-- --urls http://0.0.0.0:8080`. It stops gracefully
// on SIGTERM or Ctrl-C: the requests under way are answered, then it exits with 0.
try
{
    TimeService.Create(args, new TimeServiceOptions()).Run();
    return 0;
}
catch (ArgumentException bad)
{
    Console.Error.WriteLine($"error: {bad.Message}");
    return 2;
}
