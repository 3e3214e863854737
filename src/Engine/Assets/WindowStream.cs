/*
 * Presents the tail of another stream as a stream that starts at zero, by shifting positions
 * between the two. Reads go straight to the inner stream and there is no second cursor, so moving
 * the inner stream moves this one too.
 */
namespace Beaconshore.Engine.Assets;

/// <summary>The rest of a stream from an offset on, read as a stream of its own. Disposing it disposes the other.</summary>
internal sealed class WindowStream : Stream
{
    private readonly Stream _inner;
    private readonly long _offset;

    public WindowStream(Stream inner, long offset)
    {
        (_inner, _offset) = (inner, offset);
        // Without this the first read would start wherever the inner stream happened to stand.
        inner.Position = offset;
    }

    public override bool CanRead => true;
    public override bool CanSeek => true;
    public override bool CanWrite => false;
    public override long Length => _inner.Length - _offset;

    public override long Position
    {
        get => _inner.Position - _offset;
        set => _inner.Position = value + _offset;
    }

    public override int Read(byte[] buffer, int index, int count) => _inner.Read(buffer, index, count);

    public override int Read(Span<byte> buffer) => _inner.Read(buffer);

    /// <summary>
    /// Only a distance from the beginning needs the offset added; distances from the current place
    /// or the end mean the same in both streams. With an offset of 100, seeking to 10 from the
    /// beginning moves the inner stream to 110 and returns 10.
    /// </summary>
    public override long Seek(long distance, SeekOrigin origin) =>
        origin switch
        {
            SeekOrigin.Begin => _inner.Seek(distance + _offset, SeekOrigin.Begin),
            _ => _inner.Seek(distance, origin),
        } - _offset;

    public override void Flush() { }

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int index, int count) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        if (disposing)
            _inner.Dispose();
        base.Dispose(disposing);
    }
}
