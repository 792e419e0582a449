using System.Text;

namespace Quillmere.Device.Online;

/// <summary>The internet, in which the publisher's files are those of the configured folder or address.</summary>
public sealed class DesktopWeb(Fetcher fetcher, string publisherRoot) : IWeb
{
    /// <summary>The folder or http(s) address of the publisher's files.</summary>
    public string PublisherRoot { get; set; } = publisherRoot;

    public Operation<string> GetText(string address) => Operation.InBackground(() => Encoding.UTF8.GetString(Read(address)).TrimStart('\uFEFF'));

    public Operation<Sprite> GetPicture(string address) =>
        Operation.InBackground(() => Sprite.FromPng(Read(address), address) ?? throw new IOException($"{address} is no picture."));

    private byte[] Read(string address) => fetcher.Read(
        address.StartsWith(IWeb.Publisher, StringComparison.Ordinal) ? Fetcher.Locate(PublisherRoot, address[IWeb.Publisher.Length..])
        : Fetcher.IsHttp(address, out var uri) ? uri
        : throw new IOException($"'{address}' is no web address."));
}
