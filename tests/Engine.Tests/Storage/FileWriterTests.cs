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

    [Fact]
    public void AFailedWriteIsLoggedAndLeavesTheOldFileWhole()
    {
        var path = Path.Combine(_folder.FullName, "file");
        File.WriteAllBytes(path, [1]);
        var obstacle = Directory.CreateDirectory(path + ".tmp");
        List<LogEntry> log = [];
        using var host = new Host(new() { LogSink = log.Add });
        var writer = Host.Get<FileWriter>();

        writer.Write(path, () => [2]);
        writer.WaitForAll();
        Assert.Equal([1], File.ReadAllBytes(path));
        Assert.True(Assert.Single(log).IsFailure);

        obstacle.Delete();
        writer.Write(path, () => [3]);
        writer.WaitForAll();
        Assert.Equal([3], File.ReadAllBytes(path));
    }
}
