namespace Curbside.Shell;

/// <summary>One native library the build ships: the package it comes from, that package's version and its path in the package's output.</summary>
public sealed record ShippedNative(string Package, string PackageVersion, string Path)
{
    /// <summary>The library's file name, without the folders it sits in.</summary>
    public string FileName => System.IO.Path.GetFileName(Path);
}
