using System.Runtime.InteropServices;

namespace Emberwake.Platform.Local;

/// <summary>
/// The free room on the disk that holds a folder: bytes, and files (inodes) where the file system
/// counts them. One system call (statvfs) on Linux, so it can be asked before every write that
/// could take room the saves need.
/// </summary>
/// <param name="FreeBytes">Bytes an unprivileged program may still write.</param>
/// <param name="FreeFiles">Files that may still be made, or null when the file system sets no such limit.</param>
public readonly record struct DiskRoom(long FreeBytes, long? FreeFiles)
{
    /// <summary>The room on the disk of <paramref name="folder"/>; null when it cannot be told (the folder is gone, say).</summary>
    public static DiskRoom? Of(string folder)
    {
        if (OperatingSystem.IsLinux() && Environment.Is64BitProcess && StatVfs.TryGet(folder) is { } linux) return linux;
        try
        {
            // Elsewhere only the bytes are known; DriveInfo finds the disk of any full path.
            if (!Directory.Exists(folder)) return null;
            return new DiskRoom(new DriveInfo(Path.GetFullPath(folder)).AvailableFreeSpace, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>True when at least this many bytes and files are free.</summary>
    public bool Holds(long bytes, long files) => FreeBytes >= bytes && (FreeFiles is not { } free || free >= files);

    public override string ToString() =>
        FreeFiles is { } files ? $"{FreeBytes / 1024} KB and {files} files free" : $"{FreeBytes / 1024} KB free";

    private static class StatVfs
    {
        // struct statvfs of 64-bit glibc and musl: eleven 8-byte fields, then six ints of padding.
        [StructLayout(LayoutKind.Sequential)]
        private struct Buffer
        {
            public ulong BlockSize, FragmentSize, Blocks, BlocksFree, BlocksAvailable, Files, FilesFree, FilesAvailable, FsId, Flags, NameMax;
            public int Spare0, Spare1, Spare2, Spare3, Spare4, Spare5;
        }

        [DllImport("libc", EntryPoint = "statvfs", SetLastError = true)]
        private static extern int Query(string path, out Buffer buffer);

        private static bool _unavailable;

        public static DiskRoom? TryGet(string folder)
        {
            if (_unavailable) return null;
            try
            {
                if (Query(folder, out Buffer b) != 0) return null;
                long bytes = (long)Math.Min(b.BlocksAvailable * b.FragmentSize, long.MaxValue);
                // A file system that does not count files reports none at all.
                long? files = b.Files == 0 ? null : (long)Math.Min(b.FilesAvailable, long.MaxValue);
                return new DiskRoom(bytes, files);
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                _unavailable = true;
                return null;
            }
        }
    }
}
