/*
 * Runs the game from a command line. The save subcommands and the help text return early;
 * otherwise the options are parsed, the data folder is settled, the options are copied into the
 * static LaunchSettings, and a loop with its registered scenes is built. A headless or a windowed
 * run then drives that loop to its end, and the exit code is adjusted by the statistics file and
 * the autoplay report. Refused arguments and failed set-up steps return 2.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Quorrin.Tallybrook;
using Quorrin.Tallybrook.App;
using Quorrin.Tallybrook.Content.Scenes;
using Quorrin.Tallybrook.Core;
using Quorrin.Tallybrook.Core.Saving;
using Quorrin.Tallybrook.Demos;
using Quorrin.Tallybrook.Engine.Diagnostics;
using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Engine.Platform;
using Quorrin.Tallybrook.Services;

if (args is ["save", "show", var saveFile]) return SaveInspector.Run(saveFile, Console.Out, Console.Error);
if (args is ["save", "import", var jsonFile, var slotFile]) return SaveImporter.Run(jsonFile, slotFile, Console.Error);
// The patterns above match exact lengths, so a bare "save", or "save show" with no file or with
// two, ends here.
if (args is ["save", ..])
{
    Console.Error.WriteLine("usage: tallybrook save show FILE\n       tallybrook save import FILE.json SLOTFILE");
    return 2;
}

if (args.Contains("--help") || args.Contains("-h"))
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}

var (options, error) = CommandLine.Parse(args);
if (options is null)
{
    Console.Error.WriteLine($"tallybrook: {SafeText.Message(error)}");
    Console.Error.WriteLine(CommandLine.Usage);
    return 2;
}

// The input tools and the loop must share one seed, so it is settled before either is made.
var seed = options.SeedGiven ? options.Seed : Environment.TickCount;
var (tools, toolsError) = InputTools.Open(options, args, seed);
if (tools is null)
{
    Console.Error.WriteLine($"tallybrook: {toolsError}");
    return 2;
}
using var inputTools = tools;

// A non-null result is the reason for refusal. This has to come before the log is opened, since
// the log's path is built from DataFolder.Path.
if (DataFolder.TryUse(options.DataDir) is { } folderProblem)
{
    var which = options.DataDir is null ? $"the data folder {SafeText.Message(DataFolder.DefaultPath())}" : $"--data-dir \"{SafeText.Name(options.DataDir)}\"";
    Console.Error.WriteLine($"tallybrook: {which} cannot hold the game's files: {folderProblem}.");
    return 2;
}
DevLog.OpenFile(Path.Combine(DataFolder.Path, "tallybrook.log"));

LaunchSettings.Slot = options.Slot;
LaunchSettings.Controls = options.Controls;
LaunchSettings.DemoStock = options.DemoStock;
LaunchSettings.Headless = options.Headless;
LaunchSettings.StartTime = options.StartTime;
LaunchSettings.ClockRate = options.ClockRate ?? (options.Autoplay ? AutoplayRun.ClockRate : null);
// Groups as Autoplay ? (Days ?? 1) : null, so autoplay without a day count runs one day, and a day
// count without autoplay is ignored.
LaunchSettings.AutoplayDays = options.Autoplay ? options.Days ?? 1 : null;
// Full screen wins if both flags are set; null means that neither was given.
LaunchSettings.FullScreen = options.Fullscreen ? true : options.Windowed ? false : null;
LaunchSettings.WindowSize = options.WindowGiven ? (options.WindowWidth, options.WindowHeight) : null;
LaunchSettings.VSync = options.VSync;
LaunchSettings.FrameRateCap = options.FrameRateCap;
LaunchSettings.InterfaceScale = options.InterfaceScale;
Advertising.Service = new DesktopAdvertising();

var loop = new GameLoop(seed);
loop.Stages.UseClock(Stopwatch.GetTimestamp, Stopwatch.Frequency);
var frameStats = FrameStatistics.Of(loop);
SceneCatalog.RegisterAll(loop.Scenes);
DemoScenes.RegisterAll(loop.Scenes);

var requested = options.Scene ?? (options.Autoplay ? "store" : "splash");
var sceneName = SceneCatalog.Resolve(loop.Scenes, requested);
if (sceneName is null)
{
    Console.Error.WriteLine($"tallybrook: there is no scene \"{SafeText.Name(requested)}\". Scenes: {string.Join(", ", loop.Scenes.RegisteredNames.Order())}.");
    return 2;
}
loop.Scenes.LoadScene(sceneName);

// Ctrl+C in a terminal, or the system asking the game to end, quits as closing the window does: the store is saved.
using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitGracefully);
using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitGracefully);
void QuitGracefully(PosixSignalContext context)
{
    // Cancelling the signal's default action keeps the process alive, so the loop can end and the
    // lines after the run still execute.
    context.Cancel = true;
    loop.RequestQuit();
}

if (options.Headless && options.Screenshot is not null) return WindowedRun.RefuseHeadlessScreenshot();
var code = options.Headless ? RunHeadless() : WindowedRun.Run(loop, options, tools);
// A failed write turns only a successful run into 2: code 0 becomes 2, while 1 stays 1.
if (options.Stats is { } statsPath && !StatsFile.Write(frameStats, statsPath)) code = code == 0 ? 2 : code;
if (options.Autoplay) code = AutoplayRun.Finish(options.Report, loop, frameStats, code);
return code;

int RunHeadless()
{
    InputAudioComposition.AddHeadless(loop, options.Controls, tools);
    HeadlessHost.Run(loop, options.Frames, tools.FrameSeconds);
    InputAudioComposition.Shutdown(loop);
    DevLog.CloseFile();
    // Exceptions counted by the loop do not show in any other way here, so a run that reached its
    // end can still return 1.
    return loop.ExceptionCount == 0 ? 0 : 1;
}
