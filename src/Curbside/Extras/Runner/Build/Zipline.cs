using System.Numerics;
using Curbside.Engine;
using Curbside.Content;

namespace Curbside.Extras.Runner;

/// <summary>A zipline beside the track: three lines of top and bottom platforms, one strung with a pipe and its trolley.</summary>
public static class Zipline
{
    /// <summary>The zipline stands on the left sidewalk; its lines are a metre apart, 30 m long, from 6 m down to 1.5 m.</summary>
    public const float X = -6f, Span = 30f, TopY = 6f, BottomY = 1.5f;

    public static GameObject Build(Runtime rt, Transform root, float at, int line)
    {
        var go = rt.CreateObject("Zipline", root);
        go.SetActive(false);
        var m = go.AddComponent<SliderManager>();
        m.sliderLMR = line;
        for (int i = 0; i < 3; i++)
        {
            float x = X + (i - 1) * 1f;
            m.ust[i] = Platform(rt, go.Transform, "Ust", new Vector3(x, TopY, at));
            m.alt[i] = Platform(rt, go.Transform, "Alt", new Vector3(x, BottomY, at + Span));
            m.ustL[i] = Point(rt, go.Transform, "UstL", new Vector3(x, TopY + 1.6f, at));
            m.altL[i] = Point(rt, go.Transform, "AltL", new Vector3(x, BottomY + 1.6f, at + Span));
        }
        var pipe = rt.CreateObject("Pipe", go.Transform);
        // A unit-length pipe 60 long before its scale, as the trolley's positions along it assume.
        ShapeFactory.Shape(rt, "PipeLook", pipe.Transform, ShapeKind.Box, Vector3.Zero, new Vector3(0.08f, 0.08f, 60f), Color.FromHex("#8E9AA6"));
        var crane = rt.CreateObject("Crane", go.Transform);
        var closed = ShapeFactory.Shape(rt, "Closed", crane.Transform, ShapeKind.Box, new Vector3(0, -0.3f, 0), new Vector3(0.4f, 0.5f, 0.6f), Color.FromHex("#E5484D")).GameObject;
        var open = ShapeFactory.Shape(rt, "Open", crane.Transform, ShapeKind.Box, new Vector3(0, -0.3f, 0), new Vector3(0.5f, 0.2f, 0.6f), Color.FromHex("#E5484D")).GameObject;
        var sparks = Effects.Sparkles(rt, crane.Transform, Vector3.Zero);
        m.pipeZipline = pipe.Transform;
        m.craneMain = crane.Transform;
        m.craneClosed = closed;
        m.craneOpen = open;
        m.craneParticleFXHolder = sparks;
        m.rider = rt.Find(RunnerLevelBuilder.RunnerName)?.Transform;
        go.SetActive(true);
        return go;
    }

    private static Transform Platform(Runtime rt, Transform parent, string name, Vector3 at)
    {
        var p = ShapeFactory.Shape(rt, name, parent, ShapeKind.Box, at - new Vector3(0, at.Y / 2f, 0), new Vector3(0.8f, at.Y, 0.8f), Color.FromHex("#6B7785"));
        return p.Transform;
    }

    private static Transform Point(Runtime rt, Transform parent, string name, Vector3 at)
    {
        var p = rt.CreateObject(name, parent);
        p.Transform.LocalPosition = at;
        return p.Transform;
    }
}
