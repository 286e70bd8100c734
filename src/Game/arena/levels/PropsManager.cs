using System.Numerics;
using Engine;

/// <summary>Dresses the borders of the arena with buffet props, taken in turn from two groups.</summary>
public sealed class PropsManager
{
    /// <summary>World width of one prop along its edge.</summary>
    public const int PropSpan = 8;

    private readonly Transform[] _buffets;
    private readonly int[] _indexes = new int[2];

    /// <param name="buffets">Two groups; each group's children are its props.</param>
    public PropsManager(Transform[] buffets)
    {
        if (buffets.Length != 2) throw new ArgumentException("props come in exactly two groups", nameof(buffets));
        _buffets = buffets;
    }

    /// <param name="levelWidth">World size of the arena along x.</param>
    /// <param name="levelLength">World size of the arena along z.</param>
    public void PlaceProps(int levelWidth, int levelLength)
    {
        _indexes[0] = _indexes[1] = 0;
        int halfW = levelWidth / 2, halfL = levelLength / 2;
        int alongX = EdgeCount(levelWidth), alongZ = EdgeCount(levelLength);
        for (var i = 0; i < alongX; i++) Place(i, new Vector3(0, 0, 0), new Vector3(-halfW + 4 + PropSpan * i, 0, halfL + 2));
        for (var i = 0; i < alongX; i++) Place(i, new Vector3(0, -180, 0), new Vector3(-halfW + 4 + PropSpan * i, 0, -halfL - 2));
        for (var i = 0; i < alongZ; i++) Place(i, new Vector3(0, -90, 0), new Vector3(-halfW - 2, 0, -halfL + 4 + PropSpan * i));
        for (var i = 0; i < alongZ; i++) Place(i, new Vector3(0, 90, 0), new Vector3(halfW + 2, 0, -halfL + 4 + PropSpan * i));

        for (var group = 0; group < _buffets.Length; group++)
            for (var i = _indexes[group]; i < _buffets[group].ChildCount; i++)
                _buffets[group].Children[i].GameObject.SetActive(false);
    }

    /// <summary>Props <paramref name="group"/> must hold for an arena of this world size.</summary>
    public static int PropsNeeded(int group, int levelWidth, int levelLength) =>
        2 * (InGroup(group, EdgeCount(levelWidth)) + InGroup(group, EdgeCount(levelLength)));

    private void Place(int i, Vector3 localEuler, Vector3 position)
    {
        var group = i % 2;
        var prop = _buffets[group].Children[_indexes[group]++];
        prop.GameObject.SetActive(true);
        prop.LocalEulerAngles = localEuler;
        prop.Position = position;
    }

    private static int EdgeCount(int edgeLength) => (int)MathF.Ceiling(edgeLength * 0.125f);

    /// <summary>Of an edge's props, the even ones come from group 0 and the odd ones from group 1.</summary>
    private static int InGroup(int group, int edgeCount) => group == 0 ? (edgeCount + 1) / 2 : edgeCount / 2;
}
