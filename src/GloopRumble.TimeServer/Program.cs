using GloopRumble.TimeServer;

// The time service for a real deployment, e.g. `-- --urls http://0.0.0.0:8080`.
var service = TimeService.Create(args, new TimeServiceOptions());
service.Run();
