/*
 * Exercises the disk file helper against real files in a temporary folder that is removed after
 * each test. Together the tests pin down what callers rely on: a write replaces the content whole,
 * a read reports trouble as a status and does not throw, and a file set aside never overwrites
 * another.
 */
using Emberwake.Platform.Local;

namespace Emberwake.Tests.Platform;

public sealed class AtomicFileTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_write_replaces_the_whole_file_and_leaves_no_temporary_file_behind()
    {
        string path = _folder.Path("saves", "state.json");

        AtomicFile.Disk.Write(path, "a long first version of the file");
        AtomicFile.Disk.Write(path, "zweite Fassung ü", keepPrevious: true);

        Assert.Equal(new FileRead(ReadStatus.Read, "zweite Fassung ü", null), AtomicFile.Disk.Read(path));
        Assert.Equal("a long first version of the file", File.ReadAllText(path + ".prev"));
        // The full folder listing is compared, so any leftover working file would fail the test.
        Assert.Equal(new[] { "state.json", "state.json.prev" }, _folder.FileNames("saves"));
    }

    [Fact]
    public void A_missing_file_is_no_error_but_a_garbled_one_is()
    {
        Assert.Equal(new FileRead(ReadStatus.Missing, null, null), AtomicFile.Disk.Read(_folder.Path("none.json")));

        string garbled = _folder.Path("garbled.json");
        File.WriteAllBytes(garbled, new byte[] { 0x7B, 0xFF, 0xFE, 0xC3 });
        FileRead read = AtomicFile.Disk.Read(garbled);
        Assert.Equal(ReadStatus.Garbled, read.Status);
        Assert.NotNull(read.Error);
    }

    [Fact]
    public void A_file_kept_aside_takes_a_stamped_name_and_never_replaces_an_earlier_one()
    {
        string path = _folder.Path("device.json");
        // The same instant is used for both calls, so the stamped names collide and the second
        // must take the suffix -2.
        var at = new DateTime(2026, 12, 23, 15, 30, 0, DateTimeKind.Utc);

        File.WriteAllText(path, "first");
        Assert.Equal(path + ".corrupt-20261223-153000", AtomicFile.Disk.KeepAside(path, at));
        // KeepAside moves the file and does not copy it, so the path is free to be written again.
        File.WriteAllText(path, "second");
        Assert.Equal(path + ".corrupt-20261223-153000-2", AtomicFile.Disk.KeepAside(path, at));

        Assert.Equal("first", File.ReadAllText(path + ".corrupt-20261223-153000"));
        Assert.Equal("second", File.ReadAllText(path + ".corrupt-20261223-153000-2"));
        Assert.False(File.Exists(path));
    }
}
