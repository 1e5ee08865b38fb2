/*
 * Maps single characters to named actions and passes each press to the registered listeners. Each
 * ActionMap holds its own shortcuts, listeners and on/off switch, so the duel and the dashboard
 * can be controlled apart. A caller adds listeners, sets Enabled and then feeds keys to Press.
 */
namespace Quinteth.Presentation.Dormant;

/// <summary>A map of shortcut keys for the duel and the dashboard. No scene feeds it keys.</summary>
public sealed class BattlefieldHotkeys
{
    public interface IShortcutsActions
    {
        void OnPlayHandCards(char key);

        void OnRestartGame(char key);

        void OnSurrenderGame(char key);
    }

    public interface IDashboardShortcutsActions
    {
        void OnStartDuel(char key);

        void OnStartPvP(char key);
    }

    /// <summary>
    /// One shortcut can cover several keys; the listener gets the key itself, so it can tell '1'
    /// from '8'.
    /// </summary>
    public ActionMap<IShortcutsActions> Shortcuts { get; } = new(
        new("PlayHandCards", "12345678", (listener, key) => listener.OnPlayHandCards(key)),
        new("RestartGame", "r", (listener, key) => listener.OnRestartGame(key)),
        new("SurrenderGame", "q", (listener, key) => listener.OnSurrenderGame(key)));

    public ActionMap<IDashboardShortcutsActions> DashboardShortcuts { get; } = new(
        new("StartDuel", "7654321", (listener, key) => listener.OnStartDuel(key)),
        new("StartPvP", "", (listener, key) => listener.OnStartPvP(key)));

    public sealed record Shortcut<T>(string Name, string Keys, Action<T, char> Perform);

    /// <summary>Shortcuts that are switched on and off together, and those who listen to them.</summary>
    public sealed class ActionMap<T>(params Shortcut<T>[] actions)
    {
        /// <summary>
        /// As a set, it calls a listener that was added twice only once.
        /// </summary>
        private readonly HashSet<T> _listeners = [];

        public IReadOnlyList<Shortcut<T>> Actions => actions;

        /// <summary>
        /// Starts as false, so presses do nothing until it is set.
        /// </summary>
        public bool Enabled { get; set; }

        public void AddCallbacks(T listener) => _listeners.Add(listener);

        public void RemoveCallbacks(T listener) => _listeners.Remove(listener);

        public void SetCallbacks(T listener)
        {
            _listeners.Clear();
            AddCallbacks(listener);
        }

        public void Press(char key)
        {
            // The first shortcut that holds the key wins, and case counts: 'R' does not match "r".
            if (Enabled && Array.Find(actions, action => action.Keys.Contains(key)) is { } shortcut)
            {
                // Loops over a copy, so that a listener may add or remove callbacks while it
                // handles the key.
                _listeners.ToList().ForEach(listener => shortcut.Perform(listener, key));
            }
        }
    }
}
