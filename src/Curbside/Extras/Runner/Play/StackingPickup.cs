using System.Numerics;
using Curbside.Audio;
using Curbside.Engine;
using Curbside.Level;

namespace Curbside.Extras.Runner;

/// <summary>
/// A stacking pickup on the track, in the look its level's stacking kind gives it: touched, it puffs (the gold-collect
/// burst) with its kind's sound; fruit, gold and barbells go, a hanging weight stays and only stops counting.
/// </summary>
public sealed class StackingPickup : LevelComponent
{

    public StackingType type;
    public GameObject? puff;
    public bool collected { get; private set; }

    public void Collect()
    {
        if (collected) return;
        collected = true;
        var gm = FindLevel();
        int sound = type switch { StackingType.AboveWood => Sfx.GoldChime, StackingType.ByHanging => Sfx.Weight, StackingType.Barbell => Sfx.Fruit, _ => Sfx.Fruit };
        if (puff != null)
        {
            puff.Transform.Position = Transform.Position + new Vector3(0f, 0.2f, 0f);
            puff.SetActive(true);
        }
        FindObjectOfType<EffectSounds>()?.PlaySFX(sound);
        GameObject.Tag = Tags.Untagged;
        if (type == StackingType.ByHanging)
        {
            var box = GetComponent<Collider>();
            if (box != null) box.Enabled = false;
            return;
        }
        gm?._rootObject?.vibrationController?.Vibrate(Audio.HapticTypes.SoftImpact);
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].GameObject.SetActive(false);
    }
}
