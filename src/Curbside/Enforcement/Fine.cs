namespace Curbside.Enforcement;

/// <summary>One violation offered on the ticket device.</summary>
public sealed class Fine
{
    public FineType fineType;

    public Fine() { }
    public Fine(FineType type) => fineType = type;
}
