/*
 * Holds the widgets of one row and hides from the manager which of three controls does the
 * editing. ChooseInput records the kind in inputType, and GetInputValue and SetInputValue branch
 * on it, so it must run first; for an enum, SetUpDropdown must also run before a value is set.
 * Values pass through here as strings, and parsing them into the field's type is the manager's
 * work. Rows are copied from the inactive one BuildTemplate makes and are reused, so ClearValues
 * has to run before a row serves another field.
 */
using System.Numerics;
using Engine;
using Engine.Ui;
using ScriptsCore.UI;

namespace Core;

/// <summary>
/// One row of the tweakable tab: which field of which object, its live value, the control that edits it and the
/// buttons that step and apply the edit.
/// </summary>
public sealed class TweakableDisplayer : Component
{
    public Text descripion = null!;
    public Text currentValue = null!;
    public Button applyButton = null!;
    public Button addButton = null!;
    public Button substractButton = null!;
    public TextInput inputField = null!;
    public ToggleButton toggleButton = null!;
    public Dropdown dropdown = null!;
    public EnumTweakableInputType inputType;

    // What the row last showed, so an unchanged field or name costs no new text.
    internal object? _shownValue;
    /// <summary>
    /// Compared by reference with the object's name; null makes the next refresh write the labels
    /// and the placeholder again.
    /// </summary>
    internal string? _describedName;

    public void ChooseInput(EnumTweakableInputType inputType_, bool enableAddAndSubstractButtons)
    {
        inputType = inputType_;
        inputField.GameObject.SetActive(inputType_ == EnumTweakableInputType.inputField);
        toggleButton.GameObject.SetActive(inputType_ == EnumTweakableInputType.toggleButton);
        dropdown.GameObject.SetActive(inputType_ == EnumTweakableInputType.dropDown);
        addButton.GameObject.SetActive(enableAddAndSubstractButtons);
        substractButton.GameObject.SetActive(enableAddAndSubstractButtons);
    }

    public void SetUpDropdown(Type type)
    {
        // A reused row may still carry the options of the enum it served before.
        dropdown.ClearOptions();
        // Options take the order of Enum.GetNames; applying an edit looks the shown name up again,
        // so the texts must stay exact constant names.
        dropdown.AddOptions(Enum.GetNames(type));
    }

    public string GetInputValue() => inputType switch
    {
        EnumTweakableInputType.toggleButton => toggleButton.State ? "True" : "False",
        EnumTweakableInputType.dropDown => dropdown.ShownOption,
        _ => inputField.Value,
    };

    public void SetInputValue(string value)
    {
        switch (inputType)
        {
            case EnumTweakableInputType.toggleButton:
                // Text other than "True", in whatever case, switches the toggle off.
                toggleButton.State = string.Equals(value, "True", StringComparison.OrdinalIgnoreCase);
                toggleButton.InitToggle();
                break;
            case EnumTweakableInputType.dropDown:
                // Combined flags read as "A, B", which is no single option: IndexOf gives -1 and
                // the dropdown keeps its selection.
                var index = dropdown.Options.IndexOf(value);
                if (index >= 0) dropdown.SetValueWithoutNotify(index);
                break;
            default:
                inputField.SetValueWithoutNotify(value);
                break;
        }
    }

    public void ClearValues()
    {
        // These listeners capture the component and field the row was bound to; left in place, a
        // reused row would also write to its former component. The toggle's own click listener is
        // attached once when the row is made, so it is not removed here.
        applyButton.OnClick.RemoveAllListeners();
        addButton.OnClick.RemoveAllListeners();
        substractButton.OnClick.RemoveAllListeners();
        (_shownValue, _describedName) = (null, null);
    }

    /// <summary>The row every tweakable row is copied from, inactive under <paramref name="parent"/>.</summary>
    public static TweakableDisplayer BuildTemplate(Transform parent, float fontSize)
    {
        var row = UiFactory.Panel(parent, "TweakableRow", Vector2.Zero, UiFactory.TrackColor, UiFactory.Corner / 2f);
        row.GameObject.SetActive(false);
        var t = row.Transform;
        // The three inputs share one area because ChooseInput leaves a single one active; the
        // buttons fill the rest of that half, from 0.55 to 1.
        var displayer = row.GameObject.AddComponent(new TweakableDisplayer
        {
            descripion = UiFactory.Label(t, "Description", "", fontSize, Color.White, TextAlignment.MiddleLeft).Place(0f, 0.5f, 0.62f, 1f),
            currentValue = UiFactory.Label(t, "CurrentValue", "", fontSize, Color.White, TextAlignment.MiddleRight).Place(0.62f, 0.5f, 1f, 1f),
            inputField = UiFactory.TextInput(t, "InputField", "", new Vector2(100f, fontSize * 2f)).Place(0f, 0f, 0.55f, 0.5f),
            toggleButton = ToggleButton.Build(t, "Toggle", new Vector2(100f, fontSize * 2f)).Place(0f, 0f, 0.3f, 0.5f),
            dropdown = UiFactory.Dropdown(t, "Dropdown", new Vector2(100f, fontSize * 2f)).Place(0f, 0f, 0.55f, 0.5f),
            substractButton = DevLayout.Button(t, "Substract", "-", fontSize).Place(0.55f, 0f, 0.67f, 0.5f),
            addButton = DevLayout.Button(t, "Add", "+", fontSize).Place(0.67f, 0f, 0.79f, 0.5f),
            applyButton = DevLayout.Button(t, "Apply", "Apply", fontSize).Place(0.79f, 0f, 1f, 0.5f),
        });
        displayer.descripion.WordWrap = false;
        return displayer;
    }
}
