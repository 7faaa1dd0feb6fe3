using Curbside.Engine;

namespace Curbside.Content.Visuals;

/// <summary>Colours a button by its sprite name: the looks-fine button turns red when its verdict was wrong.</summary>
public sealed class SpriteColour : Component
{
    private UIImage? _image;

    protected override void Awake() => _image = GetComponent<UIImage>();

    protected override void LateUpdate()
    {
        if (_image == null) return;
        var want = _image.Sprite == SpriteNames.RoundedRed ? HudKit.Red : HudKit.Green;
        if (_image.Color != want)
        {
            _image.Color = want;
            _image.Border = want.Scale(0.75f);
        }
    }
}
