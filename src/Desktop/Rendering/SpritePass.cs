/*
 * Place collects the sprite renderers afresh, sorts them and stores a textured quad for each; Draw
 * then only replays those quads, so Place must run first, and before the damage is planned.
 */
using Engine;

namespace Desktop.Rendering;

/// <summary>The sprite renderers as flat quads in their objects' planes, lowest sorting order first.</summary>
internal sealed class SpritePass
{
    private static readonly Comparison<SpriteRenderer> ByOrder = (a, b) => a.SortingOrder.CompareTo(b.SortingOrder);

    private readonly TextureCache _textures;
    private readonly DrawCounts _counts;
    private readonly List<SpriteRenderer> _sprites = [];
    private readonly ScreenDamage _damage;
    private readonly PlacedQuads _quads = new(64);

    public SpritePass(TextureCache textures, DrawCounts counts, ScreenDamage damage)
    {
        _textures = textures;
        _counts = counts;
        _damage = damage;
    }

    /// <summary>Where each sprite shows this frame, in order, marked before the frame is drawn.</summary>
    public void Place(RenderWorld rendering, Engine.Camera camera)
    {
        // Emptied ahead of the early return below, so a frame without sprites does not draw the
        // last frame's quads again.
        _quads.Clear();
        _sprites.Clear();
        var renderers = rendering.Renderers;
        for (var i = 0; i < renderers.Count; i++)
            if (renderers[i] is SpriteRenderer sprite) _sprites.Add(sprite);
        if (_sprites.Count == 0) return;
        // Quads are added in this order; sprites with equal sorting orders get no promised order
        // among themselves.
        _sprites.Sort(ByOrder);
        foreach (var sprite in _sprites)
        {
            var transform = sprite.Transform;
            var scale = transform.LossyScale;
            // Half extents from the centre: size 2 at scale 3 gives 3 to either side.
            var right = transform.Right * (sprite.Size.X * scale.X / 2f);
            var up = transform.Up * (sprite.Size.Y * scale.Y / 2f);
            var texture = sprite.Sprite is { } picture ? _textures.Get(picture) : TextureCache.White;
            _quads.Add(texture, transform.Position, right, up, sprite.Color.ToRaylib(), camera, _damage);
        }
    }

    public void Draw() => _quads.Draw(_counts);
}
