using System.Runtime.InteropServices;

namespace Engine.Desktop.Art;

/// <summary>
/// Bytes of a picture in native memory, freed the moment the picture is on the GPU: pictures pass
/// through by the hundred megabytes when a scene loads, and on the managed heap they would stay
/// resident until a full collection.
/// </summary>
public sealed unsafe class PixelBuffer : IDisposable
{
    private byte* data;

    public PixelBuffer(int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(length);
        Length = length;
        data = (byte*)NativeMemory.Alloc((nuint)length);
    }

    public int Length { get; }

    public Span<byte> Span
    {
        get
        {
            ObjectDisposedException.ThrowIf(data is null, this);
            return new Span<byte>(data, Length);
        }
    }

    /// <summary>Where the bytes start, for a native call made while this buffer is alive.</summary>
    public nint Address
    {
        get
        {
            ObjectDisposedException.ThrowIf(data is null, this);
            return (nint)data;
        }
    }

    public void Dispose()
    {
        if (data is not null)
        {
            NativeMemory.Free(data);
            data = null;
        }
    }
}
