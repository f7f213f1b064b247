/*
 * Holds one received message, whose sender's name and picture can be replaced later while the rest
 * stays as constructed.
 */
namespace KvSocialApiUtils;

/// <summary>A message from another player, such as a gift of fuel.</summary>
public sealed class ReceivedNotification(
    string messageId, string senderId, string senderName, long sendDate, string contentType, string payload)
{
    public string MessageId => messageId;
    public string SenderId => senderId;
    /// <summary>
    /// Starts with the name given to the constructor; SetSenderName overwrites it.
    /// </summary>
    public string SenderName { get; private set; } = senderName;
    public long SendDate => sendDate;
    public string ContentType => contentType;
    public string Payload => payload;
    public Sprite? SenderPicture { get; private set; }

    public void SetSenderName(string name) => SenderName = name;

    public void SetSenderPicture(Sprite? picture) => SenderPicture = picture;

    /// <summary>
    /// Leaves out the picture and shows the sender's current name, not necessarily the first one.
    /// </summary>
    public override string ToString() =>
        $"messageId: {MessageId}\nsenderId: {SenderId}\nsenderName: {SenderName}\nsendDate: {SendDate}\n" +
        $"contentType: {ContentType}\npayload: {Payload}";
}
