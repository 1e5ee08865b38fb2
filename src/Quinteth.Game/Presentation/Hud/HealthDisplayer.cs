/*
 * Lays a green slider over a gold one and keeps the shown health and maximum in _shownHp and
 * _shownMax. SetHpStart sets them without a floating number; later health events are compared with
 * them to find the change to float. The green value is worked out again from DuelManager after
 * each health event and whenever the coming attack may have altered.
 */
using Quinteth.Duel;

namespace Quinteth.Presentation.Hud;

/// <summary>A side's health. The green bar is what the next attack will leave; the gold is what it will take.</summary>
public sealed class HealthDisplayer : Listener
{
    public required Label maxHp;
    public required Label currentHp;
    public required Slider hpSlider;
    public required Slider damageSlider;
    public required OwnerEnum owner;

    private int _shownHp;
    private int _shownMax;

    public static HealthDisplayer Build(Rect bounds, OwnerEnum owner)
    {
        var half = (bounds.Width / 2) - 9;
        var health = new HealthDisplayer
        {
            damageSlider = new(bounds.Local, HudStyles.DamageBar),
            hpSlider = new(bounds.Local, HudStyles.HealthBar),
            currentHp = Ui.Text(new(0, 0, half, bounds.Height), "", HudStyles.Health.RightAligned()),
            maxHp = Ui.Text(new(bounds.Width - half, 0, half, bounds.Height), "", HudStyles.Health),
            owner = owner,
        };
        var slash = Ui.Text(bounds.Local, "/", HudStyles.Health.Centred());
        // The gold slider goes in first and the green one over it: with 80 health and 15 damage to
        // come, green ends at 65 and gold shows from there to 80.
        return Ui.Group(bounds, health.damageSlider, health.hpSlider, health.currentHp, slash, health.maxHp)
            .WithTooltip("The gold part of the bar is the damage to come.", "Health")
            .Attach(health);
    }

    public void SetHpStart(int hpToSet)
    {
        Show(hpToSet, hpToSet);
        hpSlider.Value = hpToSet;
    }

    protected override void OnEnable()
    {
        Listen<ModifyPlayerHealthVisualEvent>(ModifyPlayerHealth);
        Listen<UpdatePossibleDamageEvent>(UpdatePossibleDamage);

        // Raised after everything that the player does and at each change of turn, any of which may alter an attack.
        Listen<HideUsableDisplayEvent>(UpdatePossibleDamage);
    }

    private void ModifyPlayerHealth(ModifyPlayerHealthVisualEvent health)
    {
        if (health.Owner != owner)
        {
            return;
        }

        // A change of maximum takes precedence, so going from 100/100 to 150/150 floats one "+50".
        // It must be worked out before Show overwrites the old values.
        var change = health.MaxHp != _shownMax ? health.MaxHp - _shownMax : health.CurrentHp - _shownHp;
        Show(health.CurrentHp, health.MaxHp);
        // Needs the new _shownHp, so it follows Show.
        UpdatePossibleDamage();
        if (change != 0)
        {
            MovingText.FloatChange(Node, new(Node.Bounds.Width - 24, 4), change, TextDirection.Up);
        }
    }

    private void Show(int current, int max)
    {
        (_shownHp, _shownMax) = (current, max);
        (currentHp.Text, maxHp.Text) = ($"{current}", $"{max}");
        hpSlider.MaxValue = damageSlider.MaxValue = max;
        damageSlider.Value = current;
    }

    private void UpdatePossibleDamage() =>
        hpSlider.Value = _shownHp - DuelManager.Instance.GetPossibleDamage(owner == OwnerEnum.Player);
}
