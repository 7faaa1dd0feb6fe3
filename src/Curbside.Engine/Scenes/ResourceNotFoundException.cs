namespace Curbside.Engine;

/// <summary>Thrown when a packaged resource path has no registered template.</summary>
public sealed class ResourceNotFoundException : Exception
{
    public ResourceNotFoundException(string path) : base($"No packaged resource is registered at \"{path}\".") => Path = path;
    public string Path { get; }
}
