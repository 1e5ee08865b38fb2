namespace Quinteth.Engine;

/// <summary>A data file that ships with the game is faulty. The message is meant for whoever edited it.</summary>
public sealed class AssetException(string file, string fault) : Exception($"assets/{file}: {fault}");
