using System.Globalization;

namespace Velkarn.Helpers.VersionIncrementor;

/// <summary>The build's version numbers and the pattern its file names are made from.</summary>
[Serializable]
public class BuildVersionData : DataAsset
{
    public string AppName = string.Empty;
    public string NamePattern = "APPNAME_[VERSION]_[BUNDLE]_[DATE]";
    public string TimePattern = "MM/dd/yyyy_H:mm";
    public int MajorVersion;
    public int MinorVersion = 1;
    public int BuildVersion = 1;
    public DateTime Time;

    public string CurrentVersion => string.Format(CultureInfo.InvariantCulture, "{0:0}.{1:00}.{2:000}", MajorVersion, MinorVersion, BuildVersion);

    public string BuildTime => Format(Time);

    public int BundleVersion => (MajorVersion * 10000) + (MinorVersion * 100) + BuildVersion;

    public string GetName() => Name(BuildTime);

    public string GetNameWithNowTime() => Name(Format(DateTime.Now));

    public void IncrementVersion(int majorIncr, int minorIncr, int buildIncr)
    {
        MajorVersion += majorIncr;
        MinorVersion += minorIncr;
        BuildVersion += buildIncr;
    }

    public void IncreaseMajor()
    {
        MajorVersion++;
        MinorVersion = 0;
        BuildVersion = 0;
    }

    public void IncreaseMinor()
    {
        MinorVersion++;
        BuildVersion = 0;
    }

    public void IncreaseBuild() => BuildVersion++;

    /// <summary>Project settings are the editor's; the game has none to write.</summary>
    public void SaveToProjectSettings()
    {
    }

    // The invariant culture, so the date separator is a slash wherever the build runs.
    private string Format(DateTime time) => time.ToString(TimePattern, CultureInfo.InvariantCulture);

    private string Name(string date) => NamePattern
        .Replace("APPNAME", AppName, StringComparison.Ordinal)
        .Replace("VERSION", CurrentVersion, StringComparison.Ordinal)
        .Replace("BUNDLE", BundleVersion.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
        .Replace("DATE", date, StringComparison.Ordinal);
}
