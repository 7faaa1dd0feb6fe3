namespace Curbside.Shell;

/// <summary>Whose logo the splash shows.</summary>
public enum Publisher
{
    NoPublisher = 0,
    Pelmora = 1,
    Tandrel = 2,
    Vismark = 3,
}
