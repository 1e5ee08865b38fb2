using Quinteth.Core;
using Quinteth.Testing;

namespace Quinteth.Tests.Core;

public sealed class CatalogueTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    private static CardDatabase Catalogue => CardDatabase.Instance;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_guest_holds_the_starter_deck() => Assert.Equal(40, _host.EnterAsGuest().GetDeckCards().Count);
}
