// TEMPORARY: stand-in for the event script's operation written in another branch; deleted at merge.
namespace Curbside.Level;

public sealed partial class EventingScript
{
    public void ExecuteEvents() { }
}
