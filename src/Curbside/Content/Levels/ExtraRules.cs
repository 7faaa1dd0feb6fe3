namespace Curbside.Content.Levels;

/// <summary>
/// The checks of an extra's common fields (its name, title, no level number, no cars) and the hand-over to its kind's
/// own checks; and the other way round, a parking level that carries an extra's fields.
/// </summary>
public static class ExtraRules
{
    public const int MaxNameLength = 32, MaxTitleLength = 24;

    public static void Check(LevelData lv, List<LevelProblem> problems)
    {
        string f = lv.SourceFile;
        string? name = lv.Extra;
        void Bad(string field, string msg) => problems.Add(new LevelProblem(f, null, null, field, msg, name));

        if (name == null) Bad("extra", $"an extra of kind {lv.Kind} needs a name (\"extra\": \"a-name\")");
        else if (!IsName(name)) Bad("extra", $"\"{name}\" is not 1 to {MaxNameLength} of a-z, 0-9 and -");
        if (string.IsNullOrWhiteSpace(lv.Title)) Bad("title", "an extra needs a title");
        else if (lv.Title.Length > MaxTitleLength) Bad("title", $"\"{lv.Title}\" is longer than {MaxTitleLength} characters");
        if (lv.Level != 0) Bad("level", "an extra has no level number (it is not part of the career)");
        if (lv.Cars.Count > 0) Bad("cars", $"an extra of kind {lv.Kind} has no parked cars");
        // The street an extra stands in is a parking level's street: the same day, clock, look, music and decor.
        ParkingRules.CheckStreet(lv, Bad);
        // A kind's own fields are checked even before the kind can be played, so files can be written ahead of it.
        if (lv.Kind == LevelKinds.Keypad) KeypadRules.Check(lv, Bad);
        if (Array.IndexOf(LevelKinds.Playable, lv.Kind) < 0)
        {
            Bad("kind", $"{lv.Kind} extras are not playable in this build (playable kinds: {string.Join(", ", LevelKinds.Playable)})");
            return;
        }
        if (lv.Kind == LevelKinds.Ufo) UfoRules.Check(lv, Bad);
        if (lv.Kind == LevelKinds.Beauty) BeautyRules.Check(lv, Bad);
        if (lv.Kind == LevelKinds.Runner) RunnerRules.Check(lv, Bad);
        if (lv.Kind == LevelKinds.Zombies) ZombiesRules.Check(lv, Bad);
        if (lv.Kind == LevelKinds.Duel) DuelRules.Check(lv, Bad);
        if (lv.Kind == LevelKinds.Pose) PoseRules.Check(lv, Bad);
    }

    /// <summary>A parking level with an extra's fields: each one named, so a file of the wrong kind is told so.</summary>
    public static void RejectExtraFields(LevelData lv, List<LevelProblem> problems)
    {
        void Bad(string field) => problems.Add(new LevelProblem(lv.SourceFile, lv.Level, null, field, "belongs to an extra, not to a parking level (give \"kind\")"));
        if (lv.Extra != null) Bad("extra");
        if (lv.Title != null) Bad("title");
        if (lv.Walk != null) Bad("walk");
        if (lv.Pickups != null) Bad("pickups");
        if (lv.Ufos != null) Bad("ufos");
        if (lv.Breakables != null) Bad("breakables");
        if (lv.FieldLength != null) Bad("fieldLength");
        if (lv.X1X2Value != null) Bad("x1x2Value");
        if (lv.Code != null) Bad("code");
        if (lv.Hint != null) Bad("hint");
        if (lv.Opens != null) Bad("opens");
        if (lv.CollectibleCount != null) Bad("collectibleCount");
        if (lv.ObstacleCount != null) Bad("obstacleCount");
        if (lv.Allow != null) Bad("allow");
        if (lv.Speeds != null) Bad("speeds");
        if (lv.PaintAllFingers != null) Bad("paintAllFingers");
        if (lv.ObstacleDamagesAllFingers != null) Bad("obstacleDamagesAllFingers");
        if (lv.Look != null) Bad("look");
        if (lv.SpawnZ != null) Bad("spawnZ");
        if (lv.Hands != null) Bad("hands");
        if (lv.Rails != null) Bad("rails");
        if (lv.Ramp != null) Bad("ramp");
        if (lv.People != null) Bad("people");
        if (lv.Bananas != null) Bad("bananas");
        if (lv.Police != null) Bad("police");
        if (lv.Skateboards != null) Bad("skateboards");
        if (lv.PowerUps != null) Bad("powerUps");
        if (lv.Buda != null) Bad("buda");
        if (lv.StairDrops != null) Bad("stairDrops");
        if (lv.Stacking != null) Bad("stacking");
        if (lv.Zipline != null) Bad("zipline");
        if (lv.Arena != null) Bad("arena");
        if (lv.Obstacles != null) Bad("obstacles");
        if (lv.Stages != null) Bad("stages");
        if (lv.Weapon != null) Bad("weapon");
        if (lv.PlayerSpeed != null) Bad("playerSpeed");
        if (lv.Thunder != null) Bad("thunder");
        if (lv.Rounds != null) Bad("rounds");
        if (lv.Audience != null) Bad("audience");
        if (lv.ZPos != null) Bad("zPos");
        if (lv.DragLimitLeftHandX != null) Bad("dragLimitLeftHandX");
        if (lv.Food != null) Bad("food");
    }

    /// <summary>[a-z0-9-]{1,32}.</summary>
    public static bool IsName(string s)
    {
        if (s.Length is < 1 or > MaxNameLength) return false;
        foreach (char c in s)
            if (!(c is >= 'a' and <= 'z' or >= '0' and <= '9' or '-')) return false;
        return true;
    }
}
