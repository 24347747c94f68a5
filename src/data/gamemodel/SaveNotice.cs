using System.Globalization;

namespace Tervanholt.Data;

/// <summary>
/// What the player is told about the save: a message for everyone, and a detail for a grown-up that names the file and
/// what went wrong with it.
/// </summary>
public sealed record SaveNotice(SaveWarning warning, SaveFault fault, string file)
{
    /// <summary>{0} is what went wrong, {1} the file.</summary>
    public const string DetailFormat = "{0}\nFile: {1}";

    /// <summary>{0} is what went wrong, {1} the file that the save was kept as.</summary>
    public const string KeptAsFormat = "{0}\nKept as: {1}";

    public string englishMessage => warning switch
    {
        SaveWarning.StorageFull =>
            "Unable to update save data, your device storage is full.\nPlease free some space or progress will be lost.",
        SaveWarning.NotWritten => "Unable to update save data.\nProgress will be lost unless a grown-up looks at this.",
        SaveWarning.Unreadable =>
            "The saved world cannot be read, so nothing will be saved this time.\nA grown-up can look at this.",
        SaveWarning.MovedAside => "The saved world was damaged, so a new one begins.\nThe old one is kept for a grown-up.",
        _ => "Your progress is saved, but the device has not yet confirmed that it is safe.",
    };

    public string englishDetail => Detail(warning is SaveWarning.MovedAside ? KeptAsFormat : DetailFormat, englishFault);

    public string englishFault => fault switch
    {
        SaveFault.Damaged => "The file is damaged.",
        SaveFault.TooLong => "The file is far too large to be a saved world.",
        SaveFault.OtherAccount => "The game may not use this file. It may belong to another account on this computer.",
        SaveFault.NotAFile => "A folder, or something else that is not a file, is in its place.",
        SaveFault.StorageFull => "The disk is full.",
        SaveFault.NotConfirmed => "The disk did not confirm that it stored the file.",
        SaveFault.FolderIsAFile => "The game’s folder has been replaced by a file with the same name.",
        SaveFault.LinkToNowhere =>
            "The file is a link to a place that is not there, such as a drive that is not connected.",
        _ => "The disk reported an error.",
    };

    /// <summary>The detail in a translated form, given as <see cref="DetailFormat"/> or <see cref="KeptAsFormat"/>.</summary>
    public string Detail(string format, string translatedFault) =>
        string.Format(CultureInfo.InvariantCulture, format, translatedFault, file);
}

/// <summary>Why play is not being saved, or was not, as the player is told it.</summary>
public enum SaveWarning
{
    StorageFull,
    NotWritten,
    Unreadable,
    MovedAside,
    NotFlushed,
}

/// <summary>What went wrong with the save's file, as a grown-up is told it.</summary>
public enum SaveFault
{
    Damaged,
    TooLong,
    OtherAccount,
    NotAFile,
    DiskError,
    StorageFull,
    NotConfirmed,
    FolderIsAFile,
    LinkToNowhere,
}
