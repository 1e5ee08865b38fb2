namespace Quinteth.Events;

/// <summary>Marks a record that has a bus of its own.</summary>
public interface IEvent;
