using System.Globalization;
using System.Numerics;
using Curbside.Engine;
using Curbside.Level;

namespace Curbside.Extras.Ufo;

public sealed partial class BonusFlight
{
    private static readonly string[] BannerTexts = MakeBannerTexts();

    protected override void Start()
    {
        _gameManager = FindLevel();
        _myTransform = Transform;
        _joystick = Runtime.GetSystem<Joystick>();
        UFOS.Clear();
        UFOSRB.Clear();
        if (_UFOSHolder != null)
        {
            foreach (var child in _UFOSHolder.Children)
            {
                var body = child.GameObject.GetComponentInChildren<Rigidbody>(includeInactive: true);
                if (body == null) continue;
                UFOS.Add(child);
                body.IsKinematic = true;
                UFOSRB.Add(body);
            }
        }
        _smoothUfoFollower = _stillCamHolder?.GameObject.GetComponent<SmoothUFOFollower>();
        order = 1;
    }

    /// <summary>The flight line's origin: saucer places and the flight box are measured from here.</summary>
    private Vector3 Origin => _UFOSHolder != null ? _UFOSHolder.Position : Vector3.Zero;

    protected override void Update()
    {
        if (!run) return;
        float dt = Time.DeltaTime;
        if (!ordered)
        {
            ordered = true;
            var origin = Origin;
            for (int i = 0; i < UFOS.Count; i++) UFOS[i].Position = origin + new Vector3(0f, 0f, LineUpZ + LineUpGap * i);
            if (_smoothUfoFollower != null && UFOS.Count > 0) _smoothUfoFollower.target ??= UFOS[^1];
        }
        _h = _joystick?.Horizontal ?? 0f;
        _v = _joystick?.Vertical ?? 0f;
        // The camera's frame, flattened: right is across the flight, up the camera's own up.
        var cam = Runtime.Camera;
        var forward = cam.Target - cam.Position;
        forward.Y = 0f;
        forward = forward.LengthSquared() > 1e-8f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        var up = cam.Up.LengthSquared() > 1e-8f ? Vector3.Normalize(cam.Up) : Vector3.UnitY;
        var right = new Vector3(forward.Z, 0f, -forward.X);
        Steer = new Vector2(EaseIn(Steer.X, _h, SteerEaseIn * dt), EaseIn(Steer.Y, _v, SteerEaseIn * dt));
        _direction = Steer.X * right + Steer.Y * up;
        _magnitude = _h * _h + _v * _v;
        if (_magnitude > FirstInputMagnitude && _gameManager is { Flow.Started: false } gm)
        {
            gm.Flow.BeginPlay();
            gm.Flow.HideStartHints();
        }
        moveDirection = new Vector3(_direction.X, _direction.Y, 1f);
        _direction.Z = 1f;
        if (_magnitude == 0f) timer += dt;
        else timer = 0f;
        Tilt(dt);
    }

    /// <summary>One axis of the steering: it grows toward the stick by at most <paramref name="step"/>, and falls back (or turns) at once.</summary>
    private static float EaseIn(float current, float stick, float step)
    {
        if (stick == 0f || MathF.Sign(stick) != MathF.Sign(current)) current = 0f;
        if (MathF.Abs(stick) <= MathF.Abs(current)) return stick;
        return current + MathF.Sign(stick) * MathF.Min(step, MathF.Abs(stick) - MathF.Abs(current));
    }

    private void Tilt(float dt)
    {
        var origin = Origin;
        float k = rotationDamping * dt;
        for (int i = 0; i < UFOS.Count; i++)
        {
            var ufo = UFOS[i];
            var p = ufo.Position - origin;
            float pitchTarget = 0f, rollTarget = 0f;
            if (timer <= LevelOutSeconds)
            {
                pitchTarget = TiltPerUnit * p.Y;
                rollTarget = -TiltPerUnit * p.X;
            }
            if (MathF.Abs(pitchTarget) >= MaxTilt || MathF.Abs(rollTarget) >= MaxTilt) continue;
            var e = MathUtil.ToEulerDegrees(ufo.Rotation);
            float pitch = MathUtil.LerpAngle(e.X, pitchTarget, k);
            float roll = MathUtil.LerpAngle(e.Z, rollTarget, k);
            ufo.Rotation = MathUtil.FromEulerDegrees(new Vector3(pitch, 0f, roll));
        }
    }

    protected override void FixedUpdate()
    {
        if (!run || stopCharacter) return;
        var origin = Origin;
        for (int i = 0; i < UFOS.Count; i++)
        {
            var p = UFOS[i].Position - origin;
            bool xOk = MathF.Abs(p.X + moveDirection.X) < HalfWidth;
            bool yOk = MathF.Abs(p.Y + moveDirection.Y) < HalfHeight;
            Vector3 next;
            if (xOk && yOk) next = p + moveDirection;
            else if (xOk) next = new Vector3(p.X + moveDirection.X, p.Y, p.Z + 1f);
            else next = new Vector3(p.X, p.Y, p.Z + 1f);
            // At the closing wall the fleet stops: a saucer crashes against its face, it does not fly through.
            next.Z = MathF.Min(next.Z, MathF.Max(p.Z, fieldEnd));
            UFOSRB[i].MovePosition(origin + next);
            MaxAbsX = MathF.Max(MaxAbsX, MathF.Abs(next.X));
            MaxAbsY = MathF.Max(MaxAbsY, MathF.Abs(next.Y));
        }
    }

    /// <summary>
    /// A saucer crashed: the banner shows the next multiplier ("X1", "X2" …) on its tilt, and the number goes up.
    /// Called once per saucer by its checker.
    /// </summary>
    public void ShowCrash()
    {
        string text = order < BannerTexts.Length ? BannerTexts[order] : "X" + order.ToString(CultureInfo.InvariantCulture);
        Banners.Add(text);
        _gameManager?._gameUIManager.ShowImportantMessage(text);
        order++;
    }

    /// <summary>After a saucer left the fleet: the stage ends once none is left, else the camera follows the last one still flying.</summary>
    public void ChangeFollowedUFO()
    {
        if (UFOS.Count == 0)
        {
            // However the last crashes come, the level ends once; the confetti bursts where the camera looks.
            if (_stageEndStarted) return;
            _stageEndStarted = true;
            _gameManager?.Flow.Succeed(_smoothUfoFollower?.target?.Position);
            // The flight ends on the shot of its last crash: the camera stays, the falling saucer is not followed.
            if (_smoothUfoFollower != null) _smoothUfoFollower.target = null;
            return;
        }
        if (_smoothUfoFollower == null) return;
        var last = UFOS[^1];
        if (_smoothUfoFollower.target != last) FollowSwitches++;
        _smoothUfoFollower.target = last;
    }

    /// <summary>A crashed saucer leaves the lists.</summary>
    public void Remove(Transform ufo, Rigidbody body)
    {
        UFOS.Remove(ufo);
        UFOSRB.Remove(body);
    }

    private static string[] MakeBannerTexts()
    {
        var texts = new string[17];
        for (int i = 0; i < texts.Length; i++) texts[i] = "X" + i.ToString(CultureInfo.InvariantCulture);
        return texts;
    }
}
