using System.Text;
using Curbside.Engine;

namespace Curbside.Enforcement;

/// <summary>Writes a text letter by letter while its target is near; clears it once the target is far.</summary>
public sealed class TextWriter : Component
{
    /// <summary>What approaches; none: the main camera.</summary>
    public Transform? target;
    /// <summary>Where the text is; none: its own transform.</summary>
    public Transform? origin { get; private set; }
    public float activateOnDistance = 3f, clearOnDistance = 5f;
    /// <summary>Seconds per character.</summary>
    public float timeBetweenLetters = 0.05f;
    /// <summary>Time not yet spent on characters.</summary>
    public float timePassed { get; private set; }
    /// <summary>The full text; the two characters backslash and n write a line break.</summary>
    public string text = "POP UP!\nHello World.";
    public TextMesh3D? targetTextMesh;
    public string writedText { get; private set; } = "";
    public int letterIndex { get; private set; }
    public float fDistance { get; private set; }
    public bool bInside, bOutside, bWrite;

    private readonly StringBuilder _written = new();
    // The text whose start is all that is written, so the shown string can come from its cached stages; null once
    // a replaced text mixed two texts.
    private string? _source;
    // The stages of the text this writer types, kept here: the shared table is bounded and may be full when the
    // text was met, and a text typed letter by letter must not be made again for each letter.
    private string[] _stages = [];
    private string? _stagesOf;

    /// <summary>Replaces the text; what is written stays and writing continues from <see cref="letterIndex"/>.</summary>
    public void setText(string newText)
    {
        text = newText;
        StagesOf(newText);
    }

    // The stages of the text are made while the level is built rather than when the officer first comes near.
    protected override void Start() => StagesOf(text);

    private string[] StagesOf(string raw)
    {
        if (!ReferenceEquals(raw, _stagesOf))
        {
            _stages = TypedPrefixes.Of(raw);
            _stagesOf = raw;
        }
        return _stages;
    }

    protected override void Update()
    {
        float d = DistanceTarget.Between(Runtime, target, (origin ?? Transform).Position);
        fDistance = d;
        bInside = d < activateOnDistance;
        bOutside = d > clearOnDistance;
        if (bOutside) bWrite = false;
        if (bInside) bWrite = true;
        else if (!bWrite)
        {
            timePassed = 0f;
            letterIndex = 0;
            if (_written.Length > 0) { _written.Clear(); writedText = ""; }
            _source = null;
            if (targetTextMesh != null) targetTextMesh.Text = "";
            return;
        }
        timePassed += Time.DeltaTime;
        bool added = false;
        while (timePassed > timeBetweenLetters)
        {
            timePassed -= timeBetweenLetters;
            added |= AddCharacter();
        }
        if (added) writedText = _source != null ? StagesOf(_source)[letterIndex] : _written.ToString();
        if (targetTextMesh != null) targetTextMesh.Text = writedText;
    }

    private bool AddCharacter()
    {
        if (letterIndex >= text.Length) return false;
        if (_written.Length == 0) _source = text;
        else if (!ReferenceEquals(_source, text)) _source = null;
        if (text[letterIndex] == '\\' && letterIndex + 1 < text.Length && text[letterIndex + 1] == 'n')
        {
            _written.Append('\n');
            letterIndex += 2;
        }
        else _written.Append(text[letterIndex++]);
        return true;
    }
}
