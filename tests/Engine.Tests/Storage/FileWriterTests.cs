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
            foreach (var i in Enumerable.Range(0, 21))
                Host.Get<FileWriter>().Write(path, () => [.. Enumerable.Repeat((byte)i, (21 - i) * 10_000)]);
        }

        Assert.Equal(Enumerable.Repeat((byte)20, 10_000), File.ReadAllBytes(path));
    }

    [Theory]
    [InlineData("a folder in the way")]
    [InlineData("a full disk")]
    public void AFailedWriteIsLoggedAndLeavesTheOldFileWhole(string failure)
    {
        var path = Path.Combine(_folder.FullName, "file");
        var temporary = path + ".tmp";
        File.WriteAllBytes(path, [1]);
        if (failure == "a full disk")
            File.CreateSymbolicLink(temporary, "/dev/full");
        else
            Directory.CreateDirectory(temporary);
        List<LogEntry> log = [];
        using var host = new Host(new() { LogSink = log.Add });
        var writer = Host.Get<FileWriter>();

        writer.Write(path, () => new byte[100_000]);
        writer.WaitForAll();
        Assert.Equal([1], File.ReadAllBytes(path));
        Assert.True(Assert.Single(log).IsFailure);

        if (Directory.Exists(temporary))
            Directory.Delete(temporary);
        Assert.False(File.Exists(temporary));
        writer.Write(path, () => [3]);
        writer.WaitForAll();
        Assert.Equal([3], File.ReadAllBytes(path));
    }
}
