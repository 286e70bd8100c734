/*
 * Checks how the manager turns a component's marked fields into editable rows and takes those rows
 * back. Placing a component in the TweakableWorld scene runs its Start, which registers it; the
 * manager then fills rows from its pool, and the tests find them by field name. Editing touches
 * only the row's input until the apply button writes the text to the field through reflection.
 * Destroying the component unregisters it and returns its rows. Since components reach the manager
 * through one static instance, these tests must not run beside others that use it.
 */
using Core;
using Game.Tests.core;

namespace Game.Tests.devtools.tweakables;

[Collection(HubCollection.Name)] // components find the manager through its single instance
public class TweakableManagerTests
{
    /// <summary>
    /// The test framework builds a new instance of this class for each test case, so each one
    /// starts with its own scene, manager and empty pool.
    /// </summary>
    private readonly TweakableWorld _game = new();

    [Fact]
    public void Every_marked_field_gets_a_row_in_declaration_order_with_the_input_its_type_needs()
    {
        var tuned = _game.Place<TunedMore>("Tuned");

        var rows = _game.Manager.RowsOf(tuned)!;
        // The inherited fields come first and Ratio, declared by TunedMore itself, comes last. The
        // Vector3 field Where has no row.
        Assert.Equal(["Count", "Speed", "_isOn", "Taste", "Label", "Target", "Total", "Ratio"], rows.Keys.Select(k => k.Field.Name));
        Assert.Equal(["int", "float", "bool", "enum", "string", "gameObject", "long", "double"], rows.Keys.Select(k => k.fieldTypeStr));
        Assert.Equal(
            [EnumTweakableInputType.inputField, EnumTweakableInputType.inputField, EnumTweakableInputType.toggleButton, EnumTweakableInputType.dropDown,
             EnumTweakableInputType.inputField, EnumTweakableInputType.inputField, EnumTweakableInputType.inputField, EnumTweakableInputType.inputField],
            rows.Values.Select(r => r.inputType));
        // Only the int and float rows offer the plus button. Total and Ratio are numbers too, but
        // as long and double they are edited by typing.
        Assert.Equal([true, true, false, false, false, false, false, false], rows.Values.Select(r => r.addButton.GameObject.ActiveSelf));
        Assert.Equal(["Sweet", "Salty", "Spicy"], _game.Row(tuned, "Taste").dropdown.Options);
        Assert.Equal("12", _game.Row(tuned, "Count").inputField.Value);
        Assert.Equal("null", _game.Row(tuned, "Target").currentValue.Value);
        Assert.True(_game.World.Log.Contains("type Vector3 cannot be set as tweakable"));
    }

    [Fact]
    public void The_pool_grows_to_the_marked_fields_and_gets_every_row_back_when_the_component_goes()
    {
        // Three spare rows are fewer than the seven marked fields of Tuned, so the manager has to
        // make four more and leave the pool empty.
        for (var i = 0; i < 3; i++) _game.Manager.InstantiateNewUi();
        var tuned = _game.Place<Tuned>("Tuned");
        Assert.Equal(7, _game.RowObjects);
        Assert.Equal(0, _game.Manager.PooledRows);

        // Destroying the object leads to OnDestroy, which unregisters the component; the frame
        // lets that happen before the pool is counted.
        _game.World.Destroy(tuned.GameObject);
        _game.Host.RunFrame();
        Assert.Equal(7, _game.Manager.PooledRows);
        Assert.All(_game.Manager.UIContainer!.Transform.Children, row => Assert.False(row.GameObject.ActiveSelf));
        // A pooled row must have dropped its apply listener, otherwise its next user's apply would
        // also write to the former component's field.
        Assert.All(_game.Manager.UIContainer!.Transform.Children, row => Assert.Equal(0, row.GameObject.GetComponent<TweakableDisplayer>()!.applyButton.OnClick.ListenerCount));

        _game.Place<Tuned>("Again");
        // Still seven: the second component reuses the returned rows instead of adding new ones.
        Assert.Equal(7, _game.RowObjects);
        _game.Manager.RemoveBehaviour(new Tuned()); // never registered
    }

    [Fact]
    public void Plus_and_minus_change_only_the_input_until_apply_writes_it()
    {
        var tuned = _game.Place<Tuned>("Tuned");
        var count = _game.Row(tuned, "Count");

        // Count starts at 12 with a step of 5, so the input reads 17 while the field stays at 12
        // until apply.
        count.addButton.OnClick.Invoke();
        Assert.Equal("17", count.inputField.Value);
        Assert.Equal(12, tuned.Count);
        count.applyButton.OnClick.Invoke();
        Assert.Equal(17, tuned.Count);

        count.inputField.Value = "lots";
        count.substractButton.OnClick.Invoke();
        Assert.Equal("-5", count.inputField.Value); // not a number: counts from 0

        var speed = _game.Row(tuned, "Speed");
        // Speed starts at 1 with a step of 2.5, giving 3.5.
        speed.addButton.OnClick.Invoke();
        Assert.Equal("3.5", speed.inputField.Value);
        speed.applyButton.OnClick.Invoke();
        Assert.Equal(3.5f, tuned.Speed);
    }

    [Theory]
    [InlineData(2.5f, 2.5f, 2)]
    [InlineData(0.9f, 0.9f, 0)]
    public void A_float_delta_steps_ints_by_its_whole_part(float delta, float floatDelta, int intDelta)
    {
        // The whole part is taken without rounding: 2.5 steps an int by 2, and 0.9 steps it by 0.
        var marker = new Tweakable(delta);
        Assert.Equal((floatDelta, intDelta), (marker.floatDelta, marker.intDelta));
        // With no argument the int step is 1, not the 0 that cutting the float default of 0.1
        // would give.
        Assert.Equal((0.1f, 1), (new Tweakable().floatDelta, new Tweakable().intDelta));
        Assert.Equal((3f, 3), (new Tweakable(3).floatDelta, new Tweakable(3).intDelta));
    }

    [Fact]
    public void Apply_writes_the_chosen_constant_the_toggle_state_texts_and_static_fields()
    {
        var tuned = _game.Place<Tuned>("Tuned");
        var taste = _game.Row(tuned, "Taste");
        // The options follow the enum's declaration order from zero, so index 2 is Spicy.
        taste.dropdown.Value = 2;
        taste.applyButton.OnClick.Invoke();
        Assert.Equal(Flavour.Spicy, tuned.Taste);

        var isOn = _game.Row(tuned, "_isOn");
        Assert.True(isOn.toggleButton.State);
        isOn.toggleButton.Button.OnClick.Invoke();
        Assert.Equal("False", isOn.GetInputValue());
        isOn.applyButton.OnClick.Invoke();
        Assert.False(tuned.IsOn);

        var label = _game.Row(tuned, "Label");
        label.inputField.Value = "dessert table";
        label.applyButton.OnClick.Invoke();
        Assert.Equal("dessert table", tuned.Label);

        var total = _game.Row(tuned, "Total");
        // Nine billion does not fit in 32 bits, so this passes only if the text is read as a
        // 64-bit number.
        total.inputField.Value = "9000000000";
        total.applyButton.OnClick.Invoke();
        Assert.Equal(9_000_000_000L, Tuned.Total);
        // A static field outlives this test's world, so it is set back to its declared value for
        // the tests that follow.
        Tuned.Total = 7;
    }

    [Theory]
    [InlineData("Count", "12.5")]
    [InlineData("Speed", "fast")]
    [InlineData("Total", "99999999999999999999")] // beyond 64 bits
    [InlineData("_isOn", "yes")]
    public void A_text_the_field_cannot_take_is_logged_and_the_field_keeps_its_value(string field, string text)
    {
        var tuned = _game.Place<Tuned>("Tuned");
        var row = _game.Row(tuned, field);
        var before = row.currentValue.Value;
        row.inputType = EnumTweakableInputType.inputField; // the toggle can only say True or False
        row.inputField.Value = text;

        row.applyButton.OnClick.Invoke();
        // A frame lets the row refresh from the field, so an unchanged text below shows that the
        // field itself kept its value.
        _game.Host.RunFrame();

        Assert.Equal(before, row.currentValue.Value);
        Assert.True(_game.World.Log.Contains("[TweakableManager] " + field + " keeps its value"));
    }

    [Fact]
    public void Rows_follow_their_fields_live_while_the_list_is_visible_only()
    {
        var tuned = _game.Place<Tuned>("A very long object name");
        var count = _game.Row(tuned, "Count");
        // The object's name is cut to its first ten characters, here "A very lon"; the shorter
        // "Renamed" further down stays whole.
        Assert.Equal("<color=#7a0000>(A very lon)</color>\nGame.Tests.<color=#ff00ff>Count</color>", count.descripion.Value);
        Assert.Equal("int", count.inputField.Placeholder!.Value);

        tuned.Count = 40;
        _game.Host.RunFrame();
        Assert.Equal("40", count.currentValue.Value);

        // At zero alpha the list counts as hidden and its rows stop following their fields: the
        // row keeps 40 while the field is 41, and catches up on the first frame after the alpha
        // returns.
        _game.Group.Alpha = 0f;
        tuned.Count = 41;
        _game.Host.RunFrame();
        Assert.Equal("40", count.currentValue.Value);

        _game.Group.Alpha = 1f;
        tuned.GameObject.Name = "Renamed";
        _game.Host.RunFrame();
        Assert.Equal("41", count.currentValue.Value);
        Assert.StartsWith("<color=#7a0000>(Renamed)", count.descripion.Value);
    }

    [Fact]
    public void A_second_manager_in_the_same_game_removes_itself()
    {
        var second = _game.Place<TweakableManager>("Second");
        _game.Host.RunFrame();

        Assert.Same(_game.Manager, TweakableManager.inst);
        // A destroyed object belongs to no scene, which shows that the newcomer went and the first
        // manager stayed the instance.
        Assert.Null(second.GameObject.Scene);
    }
}
