namespace Bitewater.Engine.Recording;

/// <summary>
/// Reads through to another stream and counts the bytes that came: a recording's end is checked against the length
/// its compressed stream's trailer gives, which the decompressor itself does not check when the trailer is cut off.
/// </summary>
internal sealed class CountingReadStream : Stream
{
    public CountingReadStream(Stream inner) => Inner = inner;

    public Stream Inner { get; }

    /// <summary>Bytes read so far.</summary>
    public long Count { get; private set; }

    public override bool CanRead => true;
    public override bool CanSeek => false;
    public override bool CanWrite => false;
    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => Count;
        set => throw new NotSupportedException();
    }

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override int Read(Span<byte> buffer)
    {
        int read;
        try
        {
            read = Inner.Read(buffer);
        }
        catch (InvalidDataException e)
        {
            // The decompressor's own words ("an unsupported compression method") would mislead.
            throw new InvalidDataException("its compressed data is corrupt", e);
        }
        Count += read;
        return read;
    }

    public override int ReadByte()
    {
        Span<byte> one = stackalloc byte[1];
        return Read(one) == 1 ? one[0] : -1;
    }

    public override void Flush()
    {
    }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        if (disposing) Inner.Dispose();
        base.Dispose(disposing);
    }
}
