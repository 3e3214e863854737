namespace Beaconshore.Engine.Outside;

/// <summary>A class or an object on the other side of the bridge, or a proxy on this side. Methods are called by name.</summary>
public interface IBridgeObject
{
    object? Call(string method, params object?[] args);
}

/// <summary>An object of the game's that a module calls back, possibly on a thread of its own.</summary>
public interface IBridgeProxy : IBridgeObject
{
    /// <summary>The module's interface that it stands for.</summary>
    string InterfaceName { get; }
}

/// <summary>The way to modules that lie outside the game. Whatever is not there answers null.</summary>
public interface IPhoneBridge
{
    IBridgeObject? CurrentActivity { get; }

    /// <summary>The handle for a class's static methods.</summary>
    IBridgeObject? FindClass(string className);

    IBridgeObject? Construct(string className, params object?[] args);
}
