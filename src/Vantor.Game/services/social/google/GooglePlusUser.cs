/*
 * Carries a profile from the adapters to GooglePlusManager; the empty constructor fills it with
 * "n/a", which the manager reads as no picture to download.
 */
namespace Vantor.Game;

/// <summary>The profile of a Google+ user.</summary>
public sealed record GooglePlusUser(string Name, string PhotoUrl, string ProfileUrl, string Email)
{
    public const string NotAvailable = "n/a";

    public GooglePlusUser() : this(NotAvailable, NotAvailable, NotAvailable, NotAvailable)
    {
    }

    public override string ToString() => $"Name: {Name}\nPhotoUlr: {PhotoUrl}\nProfileUrl: {ProfileUrl}\nEmail: {Email}";
}
