namespace Quinteth.Bench.Screens;

/// <summary>A walk through one screen's states. Every class here that implements it is part of the screens command.</summary>
internal interface ITour
{
    /// <summary>Starts a host, plays, and takes a picture of everything worth seeing.</summary>
    void Walk(Camera camera);
}
