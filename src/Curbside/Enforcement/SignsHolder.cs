using Curbside.Engine;

namespace Curbside.Enforcement;

/// <summary>The sign records of a level in the order the officer reaches the cars, and the level's day and time.</summary>
public sealed class SignsHolder : Component
{
    public SignFineInfo[] signFineInfos = Array.Empty<SignFineInfo>();
    public string day = "SUNDAY";
    public string time = "13:00";
}
