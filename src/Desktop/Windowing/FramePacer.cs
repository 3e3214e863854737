namespace Beaconshore.Desktop.Windowing;

/// <summary>Decides how many game frames are due before the next picture, so that slow drawing does not slow the game.</summary>
public sealed class FramePacer
{
    public const double FrameSeconds = 1.0 / 60;

    /// <summary>After a longer stall the rest is dropped, or catching up would cause the next stall.</summary>
    public const int MostFramesAPicture = 15;

    // Displays run at 59.94 Hz and the like, and their timing jitters. Counting exactly would now and then give a
    // picture no frame and the next one two, which shows as a stutter.
    private const double SnapTolerance = 0.03;
    private const double Jitter = 0.5;
    private const double Smoothing = 0.1;

    private double _owedFrames;
    private double _usualFrames = 1;

    /// <summary>Takes the real time since the last call and answers the frames to run now.</summary>
    public int FramesDue(double elapsedSeconds)
    {
        double frames = elapsedSeconds / FrameSeconds;
        _usualFrames += (Math.Min(frames, 2) - _usualFrames) * Smoothing;
        if (Math.Abs(_usualFrames - 1) < SnapTolerance && Math.Abs(frames - 1) < Jitter)
            return 1;

        _owedFrames += frames;
        int due = (int)_owedFrames;
        _owedFrames -= due;
        return Math.Min(due, MostFramesAPicture);
    }
}
