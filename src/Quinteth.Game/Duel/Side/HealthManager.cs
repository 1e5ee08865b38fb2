/*
 * Keeps a side's current and maximum health, both starting at the same value. Logic events for its
 * owner change them, and a visual event then reports both new values, even when the ceiling left
 * the health unchanged.
 */
namespace Quinteth.Duel.Side;

/// <summary>A side's health, which has a ceiling but no floor. It listens until the buses are cleared.</summary>
public sealed class HealthManager
{
    private readonly OwnerEnum _owner;
    private readonly EventBinding<ModifyPlayerHealthLogicEvent> _binding;
    private int _maxHealth;
    private int _currentHealth;

    public HealthManager(int maxHealth, OwnerEnum owner)
    {
        (_maxHealth, _currentHealth, _owner) = (maxHealth, maxHealth, owner);
        EventBus<ModifyPlayerHealthLogicEvent>.Register(_binding = new(ModifyPlayerHealth));
    }

    public int GetMaxHealth() => _maxHealth;

    public int GetCurrentHealth() => _currentHealth;

    public bool IsMaxHealth() => _currentHealth == _maxHealth;

    public void StopListening() => EventBus<ModifyPlayerHealthLogicEvent>.Unregister(_binding);

    private void ModifyPlayerHealth(ModifyPlayerHealthLogicEvent change)
    {
        if (change.Owner != _owner)
        {
            return;
        }

        // The maximum moves first, because the next line caps by it. At 80 of 100, a maximum
        // change of 20 gives 100 of 120, while a plain 30 stops at 100.
        _maxHealth += change.IsMaxChange ? change.Amount : 0;
        _currentHealth = Math.Min(_currentHealth + change.Amount, _maxHealth);
        EventBus.Raise(new ModifyPlayerHealthVisualEvent(_currentHealth, _owner, _maxHealth));
    }
}
