using Curbside.Engine;

namespace Curbside.Extras.Keypad;

/// <summary>The hint view: draws the code's pattern between its own keys (key k at index k - 1 of <see cref="buttons"/>).</summary>
public sealed class TruePasswordShow : Component
{
    public GameObject[] buttons = Array.Empty<GameObject>();
    public List<char> truePassword { get; private set; } = new(9);
    public ScaleWithPivots[] lineHolders { get; private set; } = Array.Empty<ScaleWithPivots>();
    public int lineHolderId { get; private set; }
    public Transform? allLine;
    /// <summary>Segments are drawn this far in front of the keys, towards the camera.</summary>
    public System.Numerics.Vector3 lineLift;

    /// <summary>Makes the hidden segments under <see cref="allLine"/>.</summary>
    public void Init()
    {
        if (lineHolders.Length > 0) return;
        lineHolders = DecoderController.MakeLines(Runtime, allLine ?? Transform, DecoderController.LineCount);
        lineHolderId = 0;
    }

    /// <summary>
    /// Shows a segment for each consecutive pair of the code's characters, from key c - 1 to key d - 1. A character that
    /// is no key of the view, or a code longer than the segments, draws no more.
    /// </summary>
    public void DrawLines()
    {
        Init();
        lineHolderId = 0;
        for (int i = 0; i + 1 < truePassword.Count && lineHolderId < lineHolders.Length; i++)
        {
            int from = truePassword[i] - '1', to = truePassword[i + 1] - '1';
            if ((uint)from >= (uint)buttons.Length || (uint)to >= (uint)buttons.Length) return;
            var line = lineHolders[lineHolderId++];
            if (line.startObject != null) line.startObject.Position = buttons[from].Transform.Position + lineLift;
            if (line.endObject != null) line.endObject.Position = buttons[to].Transform.Position + lineLift;
            line.ChangeColor(0);
            line.GameObject.SetActive(true);
            line.UpdateScale();
        }
    }
}
