/*
 * Launches with the parsed options, or exits with the parser's code.
 */
using GloopRumble.Desktop.Cli;
using GloopRumble.Desktop.Hosting;

var (options, exitCode) = CommandLineParser.Parse(args, Console.Out, Console.Error);
return options is null ? exitCode : Launcher.Run(options);
