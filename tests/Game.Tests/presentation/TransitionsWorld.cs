using Core;
using Engine;

namespace Game.Tests.presentation;

/// <summary>A loaded scene with the transition service and the curve service, stepped at 60 frames a second.</summary>
internal sealed class TransitionsWorld
{
    public const float Frame = 1f / 60f;

    public TransitionsWorld()
    {
        World = new World(new WorldSettings { LogOutput = null, Seed = 1 });
        Host = new HeadlessHost(World, Frame);
        World.Scenes.Register(0, "Test", _ => { });
        Scene = World.Scenes.LoadScene(0);
        Transitions = Scene.Create("TransitionManager").AddComponent<TransitionManager>();
        Transitions.Init(null);
        var curves = Scene.Create("CurveManager").AddComponent<CurveManager>();
        curves.curveEaseInBasic = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        curves.Init();
    }

    public World World { get; }
    public HeadlessHost Host { get; }
    public Scene Scene { get; }
    public TransitionManager Transitions { get; }

    /// <summary>A sprite of two front renderers (the second switched off by the designer), a text and a particle system.</summary>
    public BaseSprite MakeSprite(Color color)
    {
        var obj = Scene.Create("Sprite");
        SpriteRenderer Part(string name) => new GameObject(name, obj.Transform).AddComponent(new SpriteRenderer { Color = color });
        var sprite = obj.AddComponent(new BaseSprite
        {
            allSpriteRendererFront = [Part("Front"), Part("Off")],
            allText = [new GameObject("Label", obj.Transform).AddComponent(new WorldText { Color = color })],
            allParticleSystem = [new GameObject("Sparkles", obj.Transform).AddComponent<ParticleSystem>()],
        });
        sprite.allSpriteRendererFront[1].GameObject.SetActive(false);
        sprite.allParticleSystem[0].Play();
        sprite.Init();
        return sprite;
    }
}
