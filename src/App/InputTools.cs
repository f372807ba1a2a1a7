using Quorrin.Tallybrook.Engine.Hosting;
using Quorrin.Tallybrook.Engine.Input;
using Quorrin.Tallybrook.Engine.Input.Scripting;

namespace Quorrin.Tallybrook.App;

/// <summary>The tester's input tools of a run: the script it plays (<c>--input-script</c>) and the recording it makes (<c>--record-input</c>).</summary>
internal sealed class InputTools : IDisposable
{
    private InputTools(InputScriptPlayer? script, InputRecorder? recorder) => (Script, Recorder) = (script, recorder);

    public InputScriptPlayer? Script { get; }
    public InputRecorder? Recorder { get; }

    /// <summary>The script's frame lengths, for the host; null when there is no script.</summary>
    public Func<long, float?>? FrameSeconds => Script is { } script ? script.FrameSeconds : null;

    /// <summary>
    /// Reads the script and opens the recording before anything starts, or says why not: a bad script line is named
    /// by its number. <paramref name="args"/> and <paramref name="seed"/> head the recording, to tell how to replay it.
    /// </summary>
    public static (InputTools? Tools, string? Error) Open(LaunchOptions options, IReadOnlyList<string> args, int seed)
    {
        if (options is { InputScript: { } played, RecordInput: { } recorded } && Path.GetFullPath(played) == Path.GetFullPath(recorded))
            return (null, $"--record-input would write over the script it plays ({played}): record to another file.");

        InputScriptPlayer? script = null;
        if (options.InputScript is { } scriptPath)
        {
            try
            {
                script = new InputScriptPlayer(InputScript.Load(scriptPath), takesScreenSize: options.Headless);
            }
            catch (InputScriptException e)
            {
                return (null, $"input script {scriptPath}, {e.Message}.");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return (null, $"cannot read the input script {scriptPath}: {e.Message}");
            }
        }

        InputRecorder? recorder = null;
        if (options.RecordInput is { } recordPath)
        {
            try
            {
                var header = new[]
                {
                    "Tallybrook input recording, one event a line (see the README).",
                    $"Recorded with: tallybrook {string.Join(' ', args)}",
                    $"Replay from the same save with: --headless --seed {seed} --input-script {Path.GetFileName(recordPath)} and the same --scene, --slot, --controls, --demo-stock",
                };
                // A headless run's frames all last the fixed step; a window's are written down, to replay with them.
                recorder = new InputRecorder(new StreamWriter(recordPath, append: false), header, options.Headless ? HeadlessHost.FrameSeconds : null);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
            {
                return (null, $"cannot write the input recording {recordPath}: {e.Message}");
            }
        }
        return (new InputTools(script, recorder), null);
    }

    public void AttachTo(InputSource source)
    {
        source.Script = Script;
        source.Recorder = Recorder;
    }

    public void Dispose() => Recorder?.Dispose();
}
