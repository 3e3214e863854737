/*
 * Runs FileWriter against a fresh temporary folder and then reads the disk to see what its writes
 * left behind. A test gets the writer through a live Host, passes a path and a callback that makes
 * the bytes, and lets the work finish by disposing the host or calling WaitForAll. The disk is
 * checked after that point, since a check made earlier could meet unfinished work. Failures show
 * up as entries in the log sink given to the host, not as exceptions from Write.
 */
namespace Beaconshore.Engine.Tests.Storage;

public sealed class FileWriterTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory();

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void TheLastRequestWinsAndIsWrittenBeforeTheHostEnds()
    {
        var path = Path.Combine(_folder.FullName, "new folder", "file");
        using (new Host())
        {
            // Sizes fall from 210,000 bytes to 10,000 while the value rises from 0 to 20, so the
            // tail of an earlier, longer write would show in the final comparison.
            foreach (var i in Enumerable.Range(0, 21))
                Host.Get<FileWriter>().Write(path, () => [.. Enumerable.Repeat((byte)i, (21 - i) * 10_000)]);
        }

        Assert.Equal(Enumerable.Repeat((byte)20, 10_000), File.ReadAllBytes(path));
    }

    [Fact]
    public void AFailedWriteIsLoggedAndLeavesTheOldFileWhole()
    {
        var path = Path.Combine(_folder.FullName, "file");
        File.WriteAllBytes(path, [1]);
        List<LogEntry> log = [];
        using var host = new Host(new() { LogSink = log.Add });
        var writer = Host.Get<FileWriter>();

        // A full disk: the new file is made, and every write to it fails.
        var createNew = FileWriter.CreateNew;
        FileWriter.CreateNew = temporary =>
        {
            // Makes the real temporary file and closes it, so the failure comes with that file on
            // disk and the folder listing below can show that it was removed.
            createNew(temporary).Dispose();
            return new FileStream("/dev/full", FileMode.Open, FileAccess.Write);
        };
        try
        {
            writer.Write(path, () => new byte[100_000]);
            // Must come before the hook is put back, or the pending write could open an ordinary
            // file and succeed.
            writer.WaitForAll();
        }
        finally
        {
            FileWriter.CreateNew = createNew;
        }
        Assert.Equal([1], File.ReadAllBytes(path));
        Assert.True(Assert.Single(log).IsFailure);
        Assert.Equal(["file"], _folder.GetFileSystemInfos().Select(entry => entry.Name));

        // The same writer and path must work again after a failure.
        writer.Write(path, () => [3]);
        writer.WaitForAll();
        Assert.Equal([3], File.ReadAllBytes(path));
    }

    [Theory]
    [InlineData("a link to another file at the temporary name")]
    [InlineData("a dangling link at the temporary name")]
    [InlineData("a stale temporary file")]
    [InlineData("an empty folder at the temporary name")]
    [InlineData("a full folder at the temporary name")]
    [InlineData("a link to another file in place of the file")]
    public void WhatStandsInTheWayIsNeitherWrittenThroughNorLeftInPlaceOfTheFile(string what)
    {
        var path = Path.Combine(_folder.FullName, "file");
        var temporary = path + ".tmp";
        var other = Path.Combine(_folder.FullName, "other");
        File.WriteAllBytes(other, [7]);
        var inFolder = Path.Combine(temporary, "kept");
        // The second word picks the obstacle: "a stale temporary file" gives "stale". Two cases
        // share "link", so the ending tells them apart, and "full" falls to the default.
        switch (what.Split(' ')[1])
        {
            case "link" when what.EndsWith("of the file"):
                File.CreateSymbolicLink(path, other);
                break;
            case "link":
                File.CreateSymbolicLink(temporary, other);
                break;
            case "dangling":
                File.CreateSymbolicLink(temporary, Path.Combine(_folder.FullName, "nowhere"));
                break;
            case "stale":
                File.WriteAllBytes(temporary, [9, 9, 9, 9]);
                break;
            case "empty":
                Directory.CreateDirectory(temporary);
                break;
            default:
                Directory.CreateDirectory(temporary);
                File.WriteAllBytes(inFolder, [8]);
                break;
        }
        List<LogEntry> log = [];
        using (new Host(new() { LogSink = log.Add }))
        {
            Host.Get<FileWriter>().Write(path, () => [3]);
            Host.Get<FileWriter>().Write(path, () => [4]);
        }

        Assert.Empty(log);
        Assert.Equal([4], File.ReadAllBytes(path));
        // A null target means that the link was replaced by a real file, not followed.
        Assert.Null(new FileInfo(path).LinkTarget);
        Assert.Equal([7], File.ReadAllBytes(other));
        Assert.False(Path.Exists(Path.Combine(_folder.FullName, "nowhere")));
        // A folder with content must keep it, while the other obstacles must be gone. LinkTarget
        // looks at the name itself, so a leftover link would count too.
        if (what.StartsWith("a full folder"))
            Assert.Equal([8], File.ReadAllBytes(inFolder));
        else
            Assert.False(Path.Exists(temporary) || new FileInfo(temporary).LinkTarget is not null);
    }
}
