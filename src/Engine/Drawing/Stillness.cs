namespace Beaconshore.Engine.Drawing;

/// <summary>Tells, picture by picture, whether a thing has stood still long enough to count as scenery.</summary>
public struct Stillness
{
    /// <summary>Things settle together on every so-many-th picture, so that cached shadows are redrawn once for all.</summary>
    private const int Beat = 8;

    /// <summary>Each time a settled thing moves, it must wait this many times longer to settle again.</summary>
    private const int Distrust = 4;
    private const int MostWakings = 5;

    private Matrix4x4 _place;
    private int _stillPictures;
    private int _wakings;
    private bool _isSettled;

    /// <summary>Notes where the thing is in this picture, and answers whether it is settled.</summary>
    public bool Observe(in Matrix4x4 place, int picture)
    {
        if (place != _place)
        {
            if (_isSettled)
                _wakings = Math.Min(_wakings + 1, MostWakings);
            (_place, _stillPictures, _isSettled) = (place, 0, false);
        }
        else if (!_isSettled)
        {
            _stillPictures++;
            _isSettled = picture % Beat == 0 && _stillPictures >= Beat / 2 * Math.Pow(Distrust, _wakings);
        }
        return _isSettled;
    }
}
