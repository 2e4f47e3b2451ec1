// Kills the real game with SIGKILL at random moments while it saves, again and again, and checks
// after each kill that every save file still parses, that the next start succeeds and that no
// value the game had reported as written is lost.
//
//   dotnet run --project bench/CrashTest -- --game PATH/Emberwake.Desktop.dll [--trials 200] [--seed N]
//
// The game runs with --save-stress: it writes its saves at every frame and prints "settled N"
// after each write of the device copy that holds counter N. bench/crash-test.sh builds the game,
// starts a virtual display and runs this.
using System.Diagnostics;
using System.Text.Json;
using Emberwake.Platform.CloudSave;
using Emberwake.Platform.Local;

string? game = null;
int trials = 200;
// The seed steers the delay before each kill, and the game itself is started with "--seed 1". It
// is printed below, so passing the same number with --seed repeats the delays, though not the
// exact instant at which a write is cut off.
int seed = Environment.TickCount;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--game": game = args[++i]; break;
        case "--trials": trials = int.Parse(args[++i]); break;
        case "--seed": seed = int.Parse(args[++i]); break;
        default:
            Console.Error.WriteLine($"unknown option {args[i]}");
            return 2;
    }
}
// Exit code 2 means the command line was wrong, 1 that the seeding run or a check failed, and 0
// that every check passed.
if (game == null || !File.Exists(game))
{
    Console.Error.WriteLine("--game must name the built Emberwake.Desktop.dll");
    return 2;
}

var random = new Random(seed);
string folder = Path.Combine(Path.GetTempPath(), "emberwake-crash-" + Guid.NewGuid().ToString("N"));
Directory.CreateDirectory(folder);
Console.WriteLine($"crash test: {trials} kills, seed {seed}, data folder {folder}");

// A returning, signed-in player, so every run also writes the cloud copy.
File.WriteAllText(Path.Combine(folder, FileKeyValueStore.FileName), """{ "ints": { "signedInKey": 1 } }""");
// This run is left to close by itself, so the folder holds complete saves before the first kill.
// Without that baseline a later difference could not be blamed on a kill.
Run seeding = Start(game, folder, "--exit-after", "4");
if (!seeding.WaitForLoaded(TimeSpan.FromSeconds(60)) || !seeding.WaitForExit(TimeSpan.FromSeconds(60)) || seeding.ExitCode != 0)
{
    Console.WriteLine($"the seeding run failed: {seeding.Describe()}");
    Console.WriteLine("0 passed, 1 failed");
    return 1;
}
// Everything but the stress counters is settled now and must come through every kill unchanged.
Dictionary<string, string> settledEntries = ReadCopy(Path.Combine(folder, LocalCloudSave.DeviceFileName), out _)!
    .Where(e => !e.Key.StartsWith("stress.", StringComparison.Ordinal))
    .ToDictionary(e => e.Key, e => ValueOf(e.Value));
// The floor for every later start. WaitForExit above has drained the output, so no "settled" line
// is still on its way when this is read.
long lastSettled = seeding.LastSettled;

int passed = 0, failed = 0, leftTemporaries = 0, restored = 0;
for (int trial = 1; trial <= trials; trial++)
{
    Run run = Start(game, folder);
    var problems = new List<string>();
    if (!run.WaitForLoaded(TimeSpan.FromSeconds(60)))
    {
        problems.Add($"the start failed: {run.Describe()}");
        run.Kill();
    }
    else
    {
        // A higher counter is fine, because a kill can land after a write and before its "settled"
        // line. With 120 reported, starting at 121 passes and starting at 119 is a loss.
        if (run.Loaded < lastSettled) problems.Add($"started with counter {run.Loaded}, but {lastSettled} had been written");
        // Kill at a random moment of the next second and a half of saving.
        Thread.Sleep(TimeSpan.FromMilliseconds(random.Next(20, 1500)));
        run.Kill();
        // Read only after Kill, which waits for the rest of the output. Max keeps the floor from
        // dropping when a run dies before it reports anything, since LastSettled is then still -1.
        lastSettled = Math.Max(lastSettled, run.LastSettled);
    }
    if (run.Log.Contains("restored from")) restored++;

    // Looked at before the next start, while the folder is still as the kill left it.
    if (Directory.EnumerateFiles(folder, "*.tmp").Any()) leftTemporaries++;
    CheckFiles(folder, lastSettled, settledEntries, problems);
    if (problems.Count == 0) passed++;
    else
    {
        failed++;
        Console.WriteLine($"trial {trial}: {string.Join("; ", problems)}");
    }
}

// The start after the last kill must still succeed and close cleanly.
Run last = Start(game, folder, "--exit-after", "2");
// The order matters: ExitCode may only be read once the process has ended, and && stops before it
// if either wait fails. This start counts as one more check, so passed and failed add up to trials
// + 1.
bool lastOk = last.WaitForLoaded(TimeSpan.FromSeconds(60)) && last.WaitForExit(TimeSpan.FromSeconds(60)) && last.ExitCode == 0 && last.Loaded >= lastSettled;
if (lastOk) passed++;
else
{
    failed++;
    Console.WriteLine($"the start after the last kill failed: {last.Describe()}");
}

Console.WriteLine($"kills: {trials}; kills that interrupted a write (a temporary file left behind): {leftTemporaries}; " +
    $"starts that restored from a backup: {restored}; counter settled at {lastSettled}");
if (failed == 0) Directory.Delete(folder, recursive: true);
else Console.WriteLine($"data folder kept for a look: {folder}");
Console.WriteLine($"{passed} passed, {failed} failed");
return failed == 0 ? 0 : 1;

// Adds one line to problems for each fault found and goes on, so a single trial can report
// several. It reads the folder only while no game is running.
static void CheckFiles(string folder, long settled, Dictionary<string, string> settledEntries, List<string> problems)
{
    foreach (string name in new[] { LocalCloudSave.DeviceFileName, LocalCloudSave.CloudFileName })
    {
        foreach (string path in new[] { Path.Combine(folder, name), Path.Combine(folder, name + ".prev") })
        {
            // A backup need not exist yet, so an absent file is passed over here. An absent device
            // copy is reported further down.
            if (!File.Exists(path)) continue;
            if (ReadCopy(path, out string? why) == null) problems.Add($"{Path.GetFileName(path)} does not parse: {why}");
        }
    }
    foreach (string name in new[] { FileKeyValueStore.FileName, LocalGamesService.ProfileFileName })
    {
        string path = Path.Combine(folder, name);
        try
        {
            // Only the JSON syntax is checked, not the values. A missing file counts as a problem
            // too, as FileNotFoundException is an IOException.
            using var document = JsonDocument.Parse(File.ReadAllText(path));
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            problems.Add($"{name} does not parse: {e.Message}");
        }
    }

    Dictionary<string, SaveEntry>? device = ReadCopy(Path.Combine(folder, LocalCloudSave.DeviceFileName), out _);
    if (device == null)
    {
        problems.Add("the device copy is missing");
        return;
    }
    // A missing counter becomes -1, which is below any counter reported as written and so fails
    // the comparison.
    long counter = device.TryGetValue(SaveStress.CounterKey, out SaveEntry? c) ? c.Int : -1;
    long highest = device.TryGetValue(SaveStress.HighestKey, out SaveEntry? h) ? h.Int : -1;
    if (counter < settled || highest < settled) problems.Add($"the device copy holds counter {counter} and highest {highest}, but {settled} had been written");
    foreach (var (key, value) in settledEntries)
    {
        if (!device.TryGetValue(key, out SaveEntry? entry)) problems.Add($"'{key}' is gone");
        else if (ValueOf(entry) != value) problems.Add($"'{key}' changed from {value} to {ValueOf(entry)}");
    }
}

// Returns null both when the file cannot be read or parsed and when the parser had to skip
// entries, with the reason in why. A partly readable copy therefore counts as broken.
static Dictionary<string, SaveEntry>? ReadCopy(string path, out string? why)
{
    why = null;
    try
    {
        var skipped = new List<SkippedEntry>();
        Dictionary<string, SaveEntry> entries = SaveCopyFormat.Parse(File.ReadAllText(path), skipped);
        if (skipped.Count > 0) why = "entries left out: " + string.Join(", ", skipped);
        return skipped.Count == 0 ? entries : null;
    }
    catch (Exception e) when (e is FormatException or IOException)
    {
        why = e.Message;
        return null;
    }
}

static string ValueOf(SaveEntry entry) => entry.Kind switch
{
    SaveKind.Int => entry.Int.ToString(),
    SaveKind.String => entry.Text,
    _ => entry.Amount.ToString("R"),
};

// The extra arguments go after the fixed ones. Each is added to ArgumentList separately, so a
// folder with spaces needs no quoting.
static Run Start(string game, string folder, params string[] extra)
{
    var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
    start.ArgumentList.Add(game);
    foreach (string arg in new[] { "--data-dir", folder, "--save-stress", "--seed", "1" }.Concat(extra)) start.ArgumentList.Add(arg);
    // OpenAL Soft's null driver needs no sound device, and the next setting holds Mesa's software
    // renderer to one thread.
    start.Environment["ALSOFT_DRIVERS"] = "null";
    start.Environment["LP_NUM_THREADS"] = "1";
    return new Run(Process.Start(start)!);
}

/// <summary>One start of the game, with what it printed.</summary>
sealed class Run
{
    private readonly Process _process;
    private readonly ManualResetEventSlim _loaded = new();
    /// <summary>
    /// Filled on an output reader thread and read from the main one, so each access locks it.
    /// </summary>
    private readonly System.Text.StringBuilder _errors = new();

    public Run(Process process)
    {
        _process = process;
        process.OutputDataReceived += (_, e) => OnLine(e.Data);
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data != null) lock (_errors) _errors.AppendLine(e.Data);
        };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>
    /// Stays -1 until the "loaded" line arrives, and is meaningful only after WaitForLoaded has
    /// returned true.
    /// </summary>
    public long Loaded { get; private set; } = -1;
    public long LastSettled { get; private set; } = -1;
    public int ExitCode => _process.ExitCode;
    public string Log
    {
        get
        {
            lock (_errors) return _errors.ToString();
        }
    }

    private void OnLine(string? line)
    {
        if (line == null) return;
        string[] parts = line.Split(' ');
        if (parts[0] == "loaded" && parts.Length >= 2)
        {
            // Takes the lower of the two numbers, so a start that lost either one shows: "loaded
            // 57 56" gives 56, and "loaded 57" gives 57. It is stored before the event is set, so
            // a woken waiter sees it.
            Loaded = Math.Min(long.Parse(parts[1]), parts.Length > 2 ? long.Parse(parts[2]) : long.MaxValue);
            _loaded.Set();
        }
        else if (parts[0] == "settled" && parts.Length == 2) LastSettled = Math.Max(LastSettled, long.Parse(parts[1]));
    }

    public bool WaitForLoaded(TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < deadline)
        {
            // Waiting in slices of 100 ms lets a game that dies at start be noticed at once
            // instead of after the full timeout.
            if (_loaded.Wait(100)) return true;
            if (_process.HasExited) return _loaded.IsSet;
        }
        return false;
    }

    public bool WaitForExit(TimeSpan timeout)
    {
        if (!_process.WaitForExit(timeout)) return false;
        _process.WaitForExit(); // drains the output readers
        return true;
    }

    public void Kill()
    {
        try
        {
            _process.Kill(); // SIGKILL: nothing runs after it, no flush, no clean-up
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }
        // Without a timeout this also waits for the redirected output to end, so LastSettled and
        // Log are final when Kill returns.
        _process.WaitForExit();
    }

    public string Describe()
    {
        // ExitCode throws while the process runs, hence the test first. The lines quoted come from
        // standard error only.
        string code = _process.HasExited ? $"exit code {_process.ExitCode}" : "still running";
        string[] lines = Log.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        return $"{code}; last lines: {string.Join(" | ", lines.TakeLast(3))}";
    }
}
