namespace Beaconshore.Tests.Platform;

/// <summary>A phone on which every module exists, and remembers what it was told.</summary>
internal sealed class RecordingBridge : IPhoneBridge
{
    public List<Handle> Constructed { get; } = [];
    public List<(Handle Target, string Method, object?[] Args)> Calls { get; } = [];

    public IBridgeObject CurrentActivity => new Handle(this, "activity", []);

    public IBridgeObject FindClass(string className) => new Handle(this, className, []);

    public IBridgeObject Construct(string className, params object?[] args)
    {
        Constructed.Add(new Handle(this, className, args));
        return Constructed[^1];
    }

    public List<object?[]> ArgsOf(string method) =>
        [.. Calls.Where(call => call.Method == method).Select(call => call.Args)];

    /// <summary>An object of a module's that gives one answer to everything.</summary>
    public Handle Answering(object? answer) => new(this, "value", []) { Answer = answer };

    internal sealed record Handle(RecordingBridge Bridge, string ClassName, object?[] Args) : IBridgeObject
    {
        public object? Answer { get; set; }

        public object? Call(string method, params object?[] args)
        {
            Bridge.Calls.Add((this, method, args));
            return method == "GetInstance" ? this : Answer;
        }

        /// <summary>Calls the proxy that it was constructed with, from another thread.</summary>
        public void CallBack(string method, params object?[] args) =>
            Task.Run(() => ((IBridgeProxy)Args[1]!).Call(method, args)).Wait();
    }
}
