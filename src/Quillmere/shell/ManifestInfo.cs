namespace Quillmere.Shell;

/// <summary>The build number and source commit of the running build, read from the build record.</summary>
public sealed class ManifestInfo : Component
{
    /// <summary>Written at build time from git (see BuildInfo.targets).</summary>
    public const string RecordResource = "Build/build_record";

    public Action? OnVersionUpdated { get; set; }
    public string BuildVersion { get; private set; } = "NotAssigned";
    public string CommitId { get; private set; } = "";

    protected override void OnStart()
    {
        // A build without git writes a record without values: the defaults stay.
        var record = JsonText.Parse(Assets.Text(RecordResource));
        if (record.Field("buildNumber").AsText() is not { Length: > 0 } number) return;
        BuildVersion = number;
        CommitId = record.Field("commitId").AsText() ?? "";
        OnVersionUpdated?.Invoke();
    }
}
