using System.Buffers.Binary;

namespace com.kelvo;

/// <summary>An award with its icon.</summary>
public sealed record NotificationData : AwardData
{
    // Where a PNG's header holds the picture's size, in bytes.
    const int WidthAt = 16, HeightAt = 20, HeaderLength = 24;

    public NotificationData(uint id, string title, string description, byte[] bitmapData) : base(id, title, description) =>
        BitmapData = bitmapData;

    /// <summary>The icon as a PNG. Bytes too few to be measured are a bad notice.</summary>
    public byte[] BitmapData
    {
        get;
        set
        {
            ExtractDimensionsFromBitmapData(value);
            field = value;
        }
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    void ExtractDimensionsFromBitmapData(ReadOnlySpan<byte> png)
    {
        if (png.Length < HeaderLength)
            throw new BadNoticeException("The icon has no PNG header.");

        (Width, Height) = (BinaryPrimitives.ReadInt32BigEndian(png[WidthAt..]), BinaryPrimitives.ReadInt32BigEndian(png[HeightAt..]));
        Log.Info($"-> NotificationData::ExtractDimensionsFromBitmapData - width: {Width}, height: {Height}");
    }
}

/// <summary>Carries an award with its icon.</summary>
public sealed record AwardNotificationEventArgs(NotificationData AwardNotification);
