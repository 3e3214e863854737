namespace Beaconshore.Engine.Drawing;

/// <summary>Tells, picture by picture, whether a thing has stood still long enough to count as scenery.</summary>
public struct Stillness
{
    /// <summary>Things settle together on every so-many-th picture, so that cached shadows are redrawn once for all.</summary>
    private const int Beat = 8;

    /// <summary>Each time a settled thing moves, it must wait this many times longer to settle again.</summary>
    private const int Distrust = 4;
    private const int MostWakings = 5;

    private int _poseVersion;
    private int _stillPictures;
    private int _wakings;
    private bool _isSettled;

    /// <summary>Notes the <see cref="Node.PoseVersion"/> of this picture, and answers whether it is settled.</summary>
    public bool Observe(int poseVersion, int picture)
    {
        if (poseVersion != _poseVersion)
        {
            if (_isSettled)
                _wakings = Math.Min(_wakings + 1, MostWakings);
            (_poseVersion, _stillPictures, _isSettled) = (poseVersion, 0, false);
        }
        else if (!_isSettled)
        {
            _stillPictures++;
            _isSettled = picture % Beat == 0 && _stillPictures >= Beat / 2 * Math.Pow(Distrust, _wakings);
        }
        return _isSettled;
    }
}
