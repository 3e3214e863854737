namespace Vornix;

/// <summary>Log lines that are written in the Debug model only.</summary>
public static class MyDebug
{
    public static void mLog(object? message)
    {
        if (GameConfig.IsDebugModel)
            Log.Info(message);
    }

    public static void mLogError(object? message)
    {
        if (GameConfig.IsDebugModel)
            Log.Error(message);
    }

    public static void mLog(ref DebugLine message) => mLog(message.Finish());

    public static void mLogError(ref DebugLine message) => mLogError(message.Finish());
}
