using System.Numerics;
using Engine;

namespace Desktop.Rendering;

/// <summary>
/// The moving plain shapes of a frame, each into the batch and marked, or, when it lies as it did in the frame
/// before and the view is the same, left as the window shows it: what rests, such as the food columns, is then
/// neither wiped nor drawn but where the frame wipes a cell under it, for drawn again an opaque shape gives the
/// same pixels and depths over itself. A shape that moved or went is wiped where it was.
/// </summary>
internal sealed class RestingShapes(ScreenDamage damage)
{
    private readonly Dictionary<Renderer, Rest> _rests = new(256, ReferenceEqualityComparer.Instance);
    private readonly List<(MeshData Data, Matrix4x4 Pose, Engine.Color Color, Vector4 Box)> _resting = new(256);
    private (Matrix4x4, Rect) _view;
    private bool _sameView;
    private long _frame;

    /// <summary>Before the frame's shapes are placed, through <paramref name="camera"/>.</summary>
    public void BeginFrame(Camera camera)
    {
        var view = (camera.WorldToCameraMatrix * camera.ProjectionMatrix, camera.PixelRect);
        _sameView = view == _view;
        (_view, _frame) = (view, _frame + 1);
        _resting.Clear();
    }

    /// <summary>A moving plain renderer drawn at <paramref name="mesh"/>: into <paramref name="batch"/> and marked, or held back as resting.</summary>
    public void Place(Renderer renderer, LibraryMesh mesh, Camera camera, DynamicBatch batch)
    {
        var (pose, color) = (renderer.Transform.LocalToWorld, renderer.Material.Color);
        if (!damage.BoxOnScreen(camera, mesh.Box.Min, mesh.Box.Max, pose, out var box))
        {
            batch.Add(mesh.Data, pose, color);
            _rests.Remove(renderer);
            return;
        }
        var before = _rests.TryGetValue(renderer, out var rest) && rest.Frame == _frame - 1;
        if (before && _sameView && rest.Pose == pose && rest.Color == color && rest.Data == mesh.Data) _resting.Add((mesh.Data, pose, color, box));
        else
        {
            damage.Mark(box);
            if (before) damage.Wipe(rest.Box);
            batch.Add(mesh.Data, pose, color);
        }
        _rests[renderer] = new Rest(_frame, pose, color, mesh.Data, box);
    }

    /// <summary>Once every shape is placed: what rested on the window in the frame before and is not placed in this one is wiped.</summary>
    public void EndFrame()
    {
        foreach (var (renderer, rest) in _rests)
        {
            if (rest.Frame == _frame) continue;
            if (rest.Frame == _frame - 1) damage.Wipe(rest.Box);
            _rests.Remove(renderer);
        }
    }

    /// <summary>
    /// Once the frame's wiping is planned, before it is done: the resting shapes it wipes a cell under go into
    /// <paramref name="batch"/>, and all their cells are wiped with them. Drawn whole over cells left as they
    /// were, they would cover what was drawn over them there, such as a screen layer, which is drawn again only
    /// where the frame wipes. Wiping more may reach more of them.
    /// </summary>
    public void Settle(DynamicBatch batch)
    {
        for (var grew = true; grew;)
        {
            grew = false;
            for (var i = _resting.Count - 1; i >= 0; i--)
            {
                var (data, pose, color, shown) = _resting[i];
                if (!damage.Restores(shown)) continue;
                damage.Widen(shown);
                batch.Add(data, pose, color);
                _resting.RemoveAt(i);
                grew = true;
            }
        }
    }

    /// <summary>The rest of them too, over a window wiped whole or cleared.</summary>
    public void AddAll(DynamicBatch batch)
    {
        foreach (var (data, pose, color, _) in _resting) batch.Add(data, pose, color);
    }

    /// <summary>How a renderer was placed in the last frame it was, and where it showed.</summary>
    private readonly record struct Rest(long Frame, Matrix4x4 Pose, Engine.Color Color, MeshData Data, Vector4 Box);
}
