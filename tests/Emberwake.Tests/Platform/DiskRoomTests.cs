using Emberwake.Platform.Local;

namespace Emberwake.Tests.Platform;

public sealed class DiskRoomTests
{
    [Fact]
    public void The_room_asked_of_the_system_matches_what_dotnet_reports_and_a_missing_folder_has_none()
    {
        using var folder = new TempFolder();

        DiskRoom? room = DiskRoom.Of(folder.Root);
        long reported = new DriveInfo(folder.Root).AvailableFreeSpace;

        Assert.NotNull(room);
        // Another program may write in between; a misread system structure is off by far more.
        Assert.InRange(room.Value.FreeBytes, reported - (64L << 20), reported + (64L << 20));
        if (room.Value.FreeFiles is { } files) Assert.True(files > 0);
        Assert.Null(DiskRoom.Of(folder.Path("gone")));
    }
}
