using Quinteth.Core;
using Quinteth.Screens.CardLists;
using Quinteth.Testing;

namespace Quinteth.Tests.CardScreens;

/// <summary>A few cards, and the steps that the tests of the card screens share.</summary>
internal static class CardScreenSteps
{
    public const string Pillar = "5f0";
    public const string Dragon = "5f2";
    public const string Fox = "5f4";
    public const string UpgradedFox = "7dk";
    public const string AetherPillar = "61o";

    /// <summary>A well-formed id that no card has, as from a later version of the game.</summary>
    public const string Unknown = "6qo";

    public static PlayerData Profile => PlayerData.Shared;

    public static IEnumerable<string> Times(this string id, int copies) => Enumerable.Repeat(id, copies);

    public static Card CardOf(string id) => CardDatabase.Instance.GetCardFromId(id);

    /// <summary>A guest on a screen, with thirty pillars for a deck.</summary>
    public static HeadlessHost Open(string scene, IEnumerable<string> storage, Action<PlayerData>? prepare = null) =>
        HeadlessHost.WithGuest(scene, profile =>
        {
            profile.SetDeck(Pillar.Times(30));
            profile.SetInventory(storage);
            prepare?.Invoke(profile);
        });

    public static SceneObject CardIn(this HeadlessHost host, string list, string id) => host.FindIn(list, CardOf(id).CardName);

    public static void ClickCard(this HeadlessHost host, string list, string id, int times = 1) =>
        host.Click(host.CardIn(list, id), times);

    /// <summary>What a list shows, with an id for each copy.</summary>
    public static List<string> Listed(this HeadlessHost host, string list) =>
    [
        .. host.Find(list).FindComponents<CardHead>()
            .Where(head => head.Node.IsActiveInScene)
            .SelectMany(head => head.GetCard().Id.Times(head.Count)),
    ];
}
