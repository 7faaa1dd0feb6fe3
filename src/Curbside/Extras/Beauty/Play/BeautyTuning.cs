namespace Curbside.Extras.Beauty;

/// <summary>
/// The beauty extra's tuning for one level, set by its builder from the level file and kept on the level
/// description: the customer's look, the speeds and growth of what comes down the table, where it appears, and
/// whether a polish or an obstacle reaches every finger.
/// </summary>
public sealed class BeautyTuning
{
    public bool obstacleDamagesAllFingers, paintAllFingers;
    public float objectSpawnPositionZ = 55f;
    public int nailTypeId, skinTypeId, eyeMaterialTypeId, lipMaterialTypeId, dressMaterialTypeId, hairTypeId, hairMaterialId;
    public float polishSpeed = 20, lipsticksSpeed = 20, obstacleSpeed = 20, braceletSpeed = 20, surpriseSpeed = 20, ringSpeed = 20, tattooSpeed = 20;
    public float polishGrowFactor = 3, lipsticksGrowFactor = 3, obstacleGrowFactor = 3, braceletGrowFactor = 3, surpriseGrowFactor = 3, ringGrowFactor = 3, tattooGrowFactor = 3;
    public float polishStopGrowFactor = 0.5f, lipsstikcsStopGrowFactor = 0.5f, obstacleStopGrowFactor = 0.5f, braceletStopGrowFactor = 0.5f, surpriseStopGrowFactor = 0.5f, ringStopGrowFactor = 0.3f, tattooStopGrowFactor = 0.5f;
}
