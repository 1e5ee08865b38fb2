namespace Quinteth.Core;

/// <summary>A record that comes from the game's data files. What is to be changed is copied first.</summary>
public abstract class Asset
{
    internal object Copy() => MemberwiseClone();
}
