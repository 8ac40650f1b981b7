namespace Kestrova.Desktop.Tests.Packaging;

/// <summary>A check of the built downloads: run by packaging/package.sh, which builds them first and names their folder.</summary>
public sealed class PackageFactAttribute : FactAttribute
{
    public const string FolderVariable = "KESTROVA_PACKAGES";

    public PackageFactAttribute(string file)
    {
        if (Folder is not { } folder)
            Skip = $"{FolderVariable} is not set: packaging/package.sh builds the packages and runs these checks.";
        else if (!File.Exists(Path.Combine(folder, file)))
            Skip = $"{file} was not built in this run of packaging/package.sh.";
    }

    public static string? Folder => Environment.GetEnvironmentVariable(FolderVariable) is { Length: > 0 } folder ? folder : null;
}
