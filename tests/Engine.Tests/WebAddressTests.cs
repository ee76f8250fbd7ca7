namespace Engine.Tests;

/// <summary>Only absolute http and https addresses may reach the browser; they come from downloaded documents.</summary>
public sealed class WebAddressTests
{
    [Theory]
    [InlineData("https://example.org/", true)]
    [InlineData("http://example.org:8080/a?b=c#d", true)]
    [InlineData("HTTPS://EXAMPLE.ORG", true)]
    [InlineData("", false)]
    [InlineData(null, false)]
    [InlineData("example.org", false)]
    [InlineData("/local/path", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("mailto:someone@example.org", false)]
    [InlineData("ftp://example.org/", false)]
    [InlineData("https://", false)]
    [InlineData(" https://example.org", false)]
    [InlineData("https://example.org/\nsecond", false)]
    [InlineData("https://user:secret@example.org/", false)]
    public void Only_absolute_web_addresses_open(string? address, bool ok) => Assert.Equal(ok, WebAddress.IsHttp(address));
}
