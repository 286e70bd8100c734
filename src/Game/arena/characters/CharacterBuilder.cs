/*
 * Assembles one inactive object tree in BuildTemplate, instantiates it for each slot of the
 * content, and then adds what differs per character: place, heading, brain, name tag and look. The
 * part builders hang their objects under the root, and BuildTemplate stores the components the
 * body needs in its fields before any copy is made. Body tuning is written once to the template,
 * so player and bots start from the same numbers, while bot tuning goes to each bot's brain. The
 * class keeps no state between calls. The link from body to brain is not made here but in
 * CharacterBehavior.Init, which has to run before the body's weight is set.
 */
using System.Numerics;
using Engine;

/// <summary>
/// Makes the character template at load (a round body with a face, two rope arms ending in hands,
/// effect particles and a blob shadow) and one copy of it per placed character, each with its own
/// colour and spawn. The template stays hidden; nothing here runs during play.
/// </summary>
public static class CharacterBuilder
{
    /// <summary>
    /// Goes on the template root that player and bots alike are copied from, so it does not tell
    /// them apart; the brain's IsPlayer does.
    /// </summary>
    public const string PlayerTag = "Player";

    /// <summary>
    /// Local scale under the root, so hands grow with the body: at a body scale of 1.5 a hand
    /// measures 0.42 * 1.5 = 0.63.
    /// </summary>
    private const float HandSize = 0.42f;
    private const int ArmParticles = 8;
    private static readonly Color Glove = Color.FromHex("#fff6ea");
    /// <summary>
    /// Mirrored in X. The index is the arm's number throughout: it also picks the rest pose in
    /// HandPose and the place in _armControllers.
    /// </summary>
    private static readonly Vector3[] Shoulders = [new(0.42f, -0.05f, 0.05f), new(-0.42f, -0.05f, 0.05f)];

    /// <summary>The placed characters, player first, all inactive until a level shows them.</summary>
    public static CharacterController[] Build(CharacterContent content, AccessibilityLook look, FaceTextures faces, Transform parent)
    {
        var template = BuildTemplate(content.Body, faces, parent);
        var characters = new CharacterController[content.Characters.Count];
        for (var i = 0; i < characters.Length; i++)
        {
            // Slot 0 is the player. Palette and Marks are read with the same index below, so both
            // need an entry for each placed character.
            var slot = content.Characters[i];
            var copy = parent.GameObject.World.Instantiate(template, parent);
            copy.Name = i == 0 ? "Player" : $"Bot {i}";
            // The spawn is a point on the ground, so its Y becomes world Z. Height 1 is where
            // WeightValue puts a body of weight 0, whose scale is 1.
            copy.Transform.Position = new Vector3(slot.Spawn.X, 1f, slot.Spawn.Y);
            copy.Transform.EulerAngles = new Vector3(0f, slot.Yaw, 0f);
            var body = copy.GetComponent<CharacterBehavior>()!;
            CharacterController brain = i == 0 ? copy.AddComponent<PlayerController>() : BuildBot(copy, content.Bots);
            // Only the brain learns of the body here. The body's _controller stays null until
            // Init, and the WeightValue setter writes to it at once.
            brain.CharacterBehavior = body;
            brain.IsPlayer = i == 0;
            var nameTag = new GameObject("NameTag", copy.Transform).AddComponent(new WorldText { FontSize = look.NameTag.FontSize });
            nameTag.Transform.LocalPosition = new Vector3(0f, look.NameTag.Height, 0f);
            nameTag.GameObject.SetActive(false);
            // The initializer fills the fields before the component is added, so Apply already
            // finds the brain, the colours and the hidden name tag.
            copy.AddComponent(new CharacterLook
            {
                Brain = brain, OwnColor = slot.Color, SafeColor = look.Palette[i], Mark = look.Marks[i],
                OutlineColor = look.OutlineColor, OutlineWidth = look.OutlineWidth, NameTag = nameTag,
            }).Apply();
            (brain._bumpHeight, brain._bumpDuration, brain._bumpDistance) = (content.Brain.BumpHeight, content.Brain.BumpDuration, content.Brain.BumpDistance);
            if (brain is PlayerController player) player._allowFastInput = content.Brain.AllowFastInput;
            characters[i] = brain;
        }
        return characters;
    }

    private static AIController BuildBot(GameObject copy, BotTuning tuning)
    {
        var bot = copy.AddComponent<AIController>();
        bot._perceptionManager = copy.AddComponent<AIPerceptionManager>();
        // Runs before Build sets the bot's CharacterBehavior and IsPlayer, so tuning must not
        // depend on either.
        bot.Tune(tuning);
        return bot;
    }

    private static GameObject BuildTemplate(BodyTuning tuning, FaceTextures faces, Transform parent)
    {
        var root = new GameObject("Character", parent) { Tag = PlayerTag };
        root.SetActive(false);
        var rb = root.AddComponent<RigidBody>();
        // Height belongs to the body's code, which sets Y equal to the scale as weight changes;
        // physics must not move it vertically.
        rb.FreezePositionY = true;
        var collider = root.AddComponent<CapsuleCollider>();

        // A child of its own, because fever pulses and hit punches reset and tween its scale while
        // the root's scale carries the weight. The two multiply: a root at 1.3 with a pulse of
        // 1.15 shows at about 1.5.
        var bodyObj = new GameObject("Body", root.Transform);
        var mesh = bodyObj.AddComponent<SkinnedMeshRenderer>();
        mesh.Material.MainTexture = faces.IdleThin;
        var animator = bodyObj.AddComponent<Animator>();
        var head = new GameObject("Head", bodyObj.Transform).Transform;
        head.LocalPosition = new Vector3(0f, 1f, 0f);

        var body = root.AddComponent<CharacterBehavior>();
        Tune(body, tuning);
        body._faces = faces;
        body._animator = animator;
        body._collider = collider;
        body.Rb = rb;
        // One renderer fills both fields: _rend takes the face texture, glow and pulses,
        // _skinnedMesh the belly blend shape.
        body._rend = mesh;
        body._skinnedMesh = mesh;
        body.RiggedHeadTransform = head;
        body._characterTransform = root.Transform;
        // Arms hang from the root, not from Body, so a pulse or squash of the body leaves hands
        // and ropes alone.
        body._armControllers = [BuildArm(root.Transform, 0), BuildArm(root.Transform, 1)];
        body._stunnedParticles = Particles(root.Transform, "StunnedParticles", "#fff27a", new Vector3(0f, 1.3f, 0f), rising: false);
        body._slowParticles = Particles(root.Transform, "SlowParticles", "#8fd3ff", new Vector3(0f, -0.8f, 0f), rising: false);
        body._onFireParticles = Particles(root.Transform, "OnFireParticles", "#ff7a2f", new Vector3(0f, 0.6f, 0f), rising: true);
        body._feverParticles = Particles(root.Transform, "FeverParticles", "#ffd23f", new Vector3(0f, 0f, 0f), rising: true);
        body._impactParticles = Impact(root.Transform);
        body._stunStars = StunStars(root.Transform);
        Shadow(root.Transform);
        return root;
    }

    private static ArmController BuildArm(Transform root, int index)
    {
        var shoulder = new GameObject($"Shoulder {index}", root).Transform;
        shoulder.LocalPosition = Shoulders[index];

        var hand = new GameObject($"Hand {index}", root);
        hand.Transform.LocalPosition = HandPose.Rest.Position(index);
        hand.Transform.LocalEulerAngles = HandPose.Rest.Euler(index);
        hand.Transform.LocalScale = new Vector3(HandSize);
        var glove = hand.AddComponent<MeshRenderer>();
        glove.Mesh = PrimitiveMesh.Sphere;
        glove.Material.Color = Glove;
        var trigger = hand.AddComponent<SphereCollider>();
        trigger.IsTrigger = true;
        // Off at the start, so a hand at rest catches nothing.
        trigger.Enabled = false;
        var catcher = hand.AddComponent<HandController>();
        catcher._collider = trigger;

        var armObj = new GameObject($"Arm {index}", root);
        var rope = armObj.AddComponent<Rope>();
        // The rope runs between two transforms, so moving the hand is enough to stretch the arm.
        rope.StartTransform = shoulder;
        rope.EndTransform = hand.Transform;
        rope.ParticleCount = ArmParticles;
        rope.DefaultRadius = ArmController.BaseRadius;
        armObj.AddComponent<RopeRenderer>().Rope = rope;
        var arm = armObj.AddComponent<ArmController>();
        (arm.Hand, arm.Rope, arm._handController) = (hand.Transform, rope, catcher);
        return arm;
    }

    /// <summary>
    /// The fastest setting keeps at most about 18 * 0.9 = 16 particles alive, below the cap of 24.
    /// Only alpha changes over a particle's life, so it fades out in its own colour.
    /// </summary>
    private static ParticleSystem Particles(Transform root, string name, string hex, Vector3 at, bool rising)
    {
        var obj = new GameObject(name, root);
        obj.Transform.LocalPosition = at;
        obj.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        var particles = obj.AddComponent<ParticleSystem>();
        particles.MaxParticles = 24;
        particles.RateOverTime = rising ? 18f : 8f;
        particles.StartLifetime = (0.5f, 0.9f);
        particles.StartSpeed = rising ? (1.5f, 3f) : (0.4f, 0.9f);
        particles.StartSize = (0.18f, 0.32f);
        particles.SpreadAngle = rising ? 30f : 80f;
        particles.ShapeRadius = 0.4f;
        particles.StartColor = Color.FromHex(hex);
        particles.ColorOverLife = (Color.White, Color.White with { A = 0f });
        particles.SizeAtDeath = 0.3f;
        return particles;
    }

    /// <summary>A burst of stars flying out of a caught body, made on demand.</summary>
    private static ParticleSystem Impact(Transform root)
    {
        var particles = Particles(root, "ImpactParticles", "#fff27a", new Vector3(0f, 0.8f, 0f), rising: true);
        // With no steady rate, stars come only from the Emit call in ShowImpact. Its 20 stars fit
        // under the cap of 24 set in Particles; a larger burst needs a larger cap.
        particles.RateOverTime = 0f;
        particles.Loop = false;
        particles.StartSpeed = (4f, 7f);
        particles.SpreadAngle = 85f;
        particles.StartLifetime = (0.3f, 0.5f);
        particles.StartSize = (0.45f, 0.75f);
        return particles;
    }

    /// <summary>Three stars in a ring over the head, turned while a stun lasts.</summary>
    private static Transform StunStars(Transform root)
    {
        var ring = new GameObject("StunStars", root);
        ring.Transform.LocalPosition = new Vector3(0f, 1.75f, 0f);
        for (var i = 0; i < 3; i++)
        {
            // A third of a turn apart: star 0 sits at (0.75, 0), star 1 near (-0.375, 0.65) and
            // star 2 near (-0.375, -0.65) in X and Z.
            var angle = i * MathF.Tau / 3f;
            var star = new GameObject($"Star {i}", ring.Transform);
            star.Transform.LocalPosition = new Vector3(MathF.Cos(angle) * 0.75f, 0f, MathF.Sin(angle) * 0.75f);
            star.Transform.LocalScale = new Vector3(0.42f);
            var renderer = star.AddComponent<MeshRenderer>();
            renderer.Mesh = PrimitiveMesh.Sphere;
            renderer.Material.Color = Color.FromHex("#ffe14d");
            renderer.Material.EmissionColor = Color.FromHex("#806a00");
        }
        ring.SetActive(false);
        // The ring's transform is what the body keeps, since showing, resetting and turning it
        // move all the stars together. At 240 degrees a second a turn takes 1.5 seconds.
        return ring.Transform;
    }

    private static void Shadow(Transform root)
    {
        var obj = new GameObject("Shadow", root);
        // Hung above the body and pitched to look straight down, so the blob falls on the ground
        // beneath it.
        obj.Transform.LocalPosition = Vector3.UnitY * 2f;
        obj.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        obj.AddComponent<Projector>().OrthographicSize = 0.8f;
    }


    /// <summary>
    /// Values pair up by position in each tuple, and many share a type, so a swapped pair would
    /// still compile. Acceleration must be above 0, as StartMoving divides the speed by it to get
    /// the ramp's length.
    /// </summary>
    private static void Tune(CharacterBehavior body, BodyTuning t)
    {
        (body._speed, body._maxArmScale, body._acceleration) = (t.Speed, t.MaxArmScale, t.Acceleration);
        (body._stunnedTime, body._minTimeBetweenStuns) = (t.StunnedTime, t.MinTimeBetweenStuns);
        (body._slowedDownSpeed, body._slowedDownTime, body._onFireSpeed, body._onFireTime) = (t.SlowedDownSpeed, t.SlowedDownTime, t.OnFireSpeed, t.OnFireTime);
        (body._feverDuration, body._feverColor, body._feverTint) = (t.FeverDuration, t.FeverColor, t.FeverTint);
        (body._feverGlow, body._feverPulseScale, body._feverPulseTime) = (t.FeverGlow, t.FeverPulseScale, t.FeverPulseTime);
        (body._feverSpeedFactor, body._feverEatsStunned) = (t.FeverSpeedFactor, t.FeverEatsStunned);
        (body._playerEatingPointsColor, body._playerEatingPointsFontSize) = (t.PlayerEatingPointsColor, t.PlayerEatingPointsFontSize);
        (body._bringInTime, body._eatenScale) = (t.BringInTime, t.EatenScale);
        (body._yWiggleAmplitude, body._yWiggleFrequency) = (t.YWiggleAmplitude, t.YWiggleFrequency);
        (body._rotateForwardTime, body._stretchOutTime, body._rotateInwardTime, body._stretchInTime, body._rewindDelay) =
            (t.RotateForwardTime, t.StretchOutTime, t.RotateInwardTime, t.StretchInTime, t.RewindDelay);
        (body._maxScale, body._maxBellySize, body._bellyIncrement, body._scaleIncreaseFactor) = (t.MaxScale, t.MaxBellySize, t.BellyIncrement, t.ScaleIncreaseFactor);
    }
}
