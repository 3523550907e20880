namespace Peregrine.Engine.UI;

/// <summary>
/// An on/off switch: a click flips it, and every change calls <see cref="OnValueChanged"/> and
/// shows or hides the <see cref="Checkmark"/>. In a <see cref="ToggleGroup"/> at most one is on.
/// </summary>
public sealed class Toggle : Selectable
{
    private List<ValueHandler<bool>> valueHandlers = new();
    private bool isOn;
    private ToggleGroup? group;
    private Graphic? checkmark;

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Enabled exactly while the toggle is on.</summary>
    public Graphic? Checkmark
    {
        get => checkmark;
        set { checkmark = value; ShowCheckmark(); }
    }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            if (IsActiveAndEnabled)
            {
                group?.Leave(this);
                value?.Join(this);
            }
            group = value;
            if (isOn)
            {
                group?.SwitchOthersOff(this, notify: true);
            }
        }
    }

    public ValueChangedEvent<bool> OnValueChanged => new(valueHandlers);

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    protected internal override void OnEnable() => group?.Join(this);

    protected internal override void OnDisable() => group?.Leave(this);

    internal override void Click()
    {
        if (isOn && group is { AllowSwitchOff: false })
        {
            // The group must keep one on: clicking the chosen one leaves it chosen.
            return;
        }
        IsOn = !isOn;
    }

    internal void SwitchOffForGroup(bool notify) => Set(false, notify);

    private void Set(bool value, bool notify)
    {
        if (value == isOn)
        {
            return;
        }
        isOn = value;
        ShowCheckmark();
        if (value)
        {
            group?.SwitchOthersOff(this, notify);
        }
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void ShowCheckmark()
    {
        if (checkmark is not null)
        {
            checkmark.Enabled = isOn;
        }
    }
}
