namespace Vantor.Pilot;

/// <summary>Another program that holds the progress's file shut, as a backup or an antivirus program does on Windows.</summary>
public static class HeldFile
{
    /// <summary>What Windows says when a program opens a file that another has open without sharing it.</summary>
    const int SharingViolation = unchecked((int)0x80070020);

    /// <summary>From now on in this launch, a save finds the file held whenever <paramref name="isHeld"/> says so.</summary>
    public static void HoldWhile(Func<bool> isHeld) => Files.BeforeChange = file =>
    {
        if (Path.GetFileName(file) == Preferences.FileName && isHeld())
            throw new IOException("The process cannot access the file because it is being used by another process.") { HResult = SharingViolation };
    };
}
