namespace Beaconshore.Engine.Outside;

/// <summary>A request that runs in the background while a routine waits for it. Disposing it gives it up.</summary>
public sealed class Transfer : IDisposable
{
    private static readonly TimeSpan CopyTimeout = TimeSpan.FromSeconds(5);

    private readonly CancellationTokenSource _cancel = new();
    private readonly Task _work;

    private Transfer(Func<Transfer, CancellationToken, Task> work)
    {
        var token = _cancel.Token;
        _work = Task.Run(() => work(this, token), token);
    }

    /// <summary>What a routine yields before it reads the result.</summary>
    public Wait Completion => Wait.Until(() => _work.IsCompleted);

    /// <summary>Null when it succeeded.</summary>
    public string? Error => _work.IsCanceled ? "The request timed out." : _work.Exception?.GetBaseException().Message;

    /// <summary>The answer's text, also that of an HTTP error.</summary>
    public string Reply { get; private set; } = "";

    public static Transfer Post(string url, byte[] body) =>
        new(
            async (transfer, cancel) =>
            {
                using var response = await Http.Client.PostAsync(url, new ByteArrayContent(body), cancel);
                transfer.Reply = await response.Content.ReadAsStringAsync(cancel);
                response.EnsureSuccessStatusCode();
            }
        );

    public static Transfer CopyFile(string source, string target)
    {
        var copy = new Transfer(
            async (_, cancel) =>
            {
                await using var from = File.OpenRead(source);
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                await using var to = File.Create(target);
                await from.CopyToAsync(to, cancel);
            }
        );
        copy._cancel.CancelAfter(CopyTimeout);
        return copy;
    }

    public void Dispose()
    {
        _cancel.Cancel();
        _cancel.Dispose();
    }
}
