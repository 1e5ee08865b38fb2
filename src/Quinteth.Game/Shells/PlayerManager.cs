/*
 * Adds no members of its own to those of Listener.
 */
namespace Quinteth.Duel;

public sealed class PlayerManager : Listener;
