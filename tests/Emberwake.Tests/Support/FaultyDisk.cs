using Emberwake.Platform.Local;

namespace Emberwake.Tests.Support;

/// <summary>
/// The real file system with faults switched on by a test: a full disk (every write fails as the
/// system reports it) and files that exist but cannot be opened (as a permission or an I/O error
/// would make them, which a test running as root cannot arrange with permissions).
/// </summary>
internal sealed class FaultyDisk : AtomicFile
{
    private const int NoSpaceLeft = 28; // ENOSPC, as .NET reports it on Linux

    public bool Full { get; set; }

    /// <summary>File names that cannot be opened for reading.</summary>
    public HashSet<string> Unopenable { get; } = new(StringComparer.Ordinal);

    public int FailedWrites { get; private set; }

    protected override Stream CreateTemporary(string path)
    {
        if (!Full) return base.CreateTemporary(path);
        FailedWrites++;
        return new FullStream(base.CreateTemporary(path), path);
    }

    protected override Stream OpenRead(string path) =>
        Unopenable.Contains(Path.GetFileName(path))
            ? throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.")
            : base.OpenRead(path);

    protected override byte[] ReadBytes(string path) =>
        Unopenable.Contains(Path.GetFileName(path))
            ? throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.")
            : base.ReadBytes(path);

    /// <summary>A file on a full disk: opening works, writing the first bytes fails.</summary>
    private sealed class FullStream(Stream inner, string path) : Stream
    {
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => 0;
        public override long Position { get => 0; set { } }
        public override void Flush() { }
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) =>
            throw new IOException($"No space left on device : '{path}'", NoSpaceLeft);

        protected override void Dispose(bool disposing)
        {
            if (disposing) inner.Dispose();
            base.Dispose(disposing);
        }
    }
}
