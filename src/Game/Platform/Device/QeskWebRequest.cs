using System.Text;

namespace Beaconshore.Platform;

/// <summary>Posts JSON to a server, and hands the reply to a callback; null when the post failed.</summary>
public sealed class QeskWebRequest : CSingletonMono<QeskWebRequest>
{
    /// <summary>The server's base address, from the settings; none while they name no host.</summary>
    public static string? httpUrl
    {
        get =>
            field ??= GameConfig.GameSetting.telemetryHost is { Length: > 0 } host ? $"http://{host}:9090/pelvo" : "";
        private set;
    }

    public void Sign(string url) => httpUrl = url;

    /// <summary>The action is appended to the base address with nothing in between.</summary>
    public void PostRequest<T>(string action, T record, Action<string?>? callback) =>
        StartRoutine(PostRequest(httpUrl + action, Json.Write(record), callback));

    /// <summary>Posts a ready JSON text to a whole address, over frames.</summary>
    public static IEnumerator<Wait> PostRequest(string url, string jsonString, Action<string?>? callback)
    {
        Say($"开始请求数据：请求地址是:{url},请求数据是:{jsonString}");
        using var post = Transfer.Post(url, Encoding.UTF8.GetBytes(jsonString));
        yield return post.Completion;
        if (post.Error != null)
            Say($"请求错误：{post.Error}\n{post.Reply}");
        else if (callback != null)
            Say($"请求完成！接收消息：{post.Reply}");
        callback?.Invoke(post.Error == null ? post.Reply : null);
    }

    private static void Say(string message) => MyDebug.mLog($"##QeskHttp==> {message}");
}

public sealed record LoginRequest(string openID);

public sealed record EventRequest(int playerID, int eventType, int eventData);
