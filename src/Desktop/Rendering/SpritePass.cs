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

    public SpritePass(TextureCache textures, DrawCounts counts, ScreenDamage damage)
    {
        _textures = textures;
        _counts = counts;
        _damage = damage;
    }

    public void Draw(RenderWorld rendering, Engine.Camera camera)
    {
        _sprites.Clear();
        var renderers = rendering.Renderers;
        for (var i = 0; i < renderers.Count; i++)
            if (renderers[i] is SpriteRenderer sprite) _sprites.Add(sprite);
        if (_sprites.Count == 0) return;
        _sprites.Sort(ByOrder);
        Billboards.Begin();
        foreach (var sprite in _sprites)
        {
            var transform = sprite.Transform;
            var scale = transform.LossyScale;
            var right = transform.Right * (sprite.Size.X * scale.X / 2f);
            var up = transform.Up * (sprite.Size.Y * scale.Y / 2f);
            var texture = sprite.Sprite is { } picture ? _textures.Get(picture) : TextureCache.White;
            Billboards.Quad(texture, transform.Position, right, up, sprite.Color.ToRaylib());
            _damage.MarkQuad(camera, transform.Position, right, up);
        }
        Billboards.End();
        _counts.Add(2 * _sprites.Count);
    }
}
