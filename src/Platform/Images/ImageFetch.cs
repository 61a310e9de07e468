using System.Net;

namespace Mindsprout.Platform.Images;

/// <summary>
/// One picture fetched over http or https into a file: within a time-out and a size cap, a PNG of sane size, written
/// beside its final name and moved there only once whole, so a broken, partial or oversized answer never stays.
/// Runs off the main thread; it touches nothing of the engine.
/// </summary>
public static class ImageFetch
{
    /// <summary>What a fetch ended with: null error when the file is in place.</summary>
    public readonly record struct Outcome(string? Error, int Width, int Height)
    {
        public bool Ok => Error == null;
    }

    /// <summary>Fetches the address into finalPath (creating its folder); any failure leaves no file behind.</summary>
    public static async Task<Outcome> ToFileAsync(HttpClient client, Uri uri, string finalPath, ImageLimits limits, CancellationToken cancel)
    {
        string temp = finalPath + "." + Guid.NewGuid().ToString("N") + ".part";
        try
        {
            using var timeout = CancellationTokenSource.CreateLinkedTokenSource(cancel);
            timeout.CancelAfter(TimeSpan.FromSeconds(limits.TimeoutSeconds));
            using var request = new HttpRequestMessage(HttpMethod.Get, uri);
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, timeout.Token).ConfigureAwait(false);
            if (response.StatusCode != HttpStatusCode.OK) return Fail($"the server answered {(int)response.StatusCode}");
            if (response.Content.Headers.ContentLength is long declared && declared > limits.MaxBytes)
                return Fail($"the picture is {declared} bytes, more than {limits.MaxBytes}");

            Directory.CreateDirectory(Path.GetDirectoryName(finalPath)!);
            long total = 0;
            var head = new byte[PngHeader.Length];
            int headFill = 0;
            await using (var body = await response.Content.ReadAsStreamAsync(timeout.Token).ConfigureAwait(false))
            await using (var file = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, 16384, useAsync: true))
            {
                var buffer = new byte[16384];
                while (true)
                {
                    int n = await body.ReadAsync(buffer, timeout.Token).ConfigureAwait(false);
                    if (n == 0) break;
                    total += n;
                    if (total > limits.MaxBytes) return Fail($"the picture is more than {limits.MaxBytes} bytes");
                    if (headFill < head.Length)
                    {
                        int take = Math.Min(n, head.Length - headFill);
                        Array.Copy(buffer, 0, head, headFill, take);
                        headFill += take;
                    }
                    await file.WriteAsync(buffer.AsMemory(0, n), timeout.Token).ConfigureAwait(false);
                }
                await file.FlushAsync(timeout.Token).ConfigureAwait(false);
            }
            if (response.Content.Headers.ContentLength is long expected && expected != total)
                return Fail($"the answer ended after {total} of {expected} bytes");
            var size = PngHeader.Read(head.AsSpan(0, headFill));
            if (size == null) return Fail("the answer is not a PNG picture");
            if (size.Value.width > limits.MaxSide || size.Value.height > limits.MaxSide)
                return Fail($"the picture is {size.Value.width}x{size.Value.height}, larger than {limits.MaxSide} on a side");
            File.Move(temp, finalPath, overwrite: true);
            return new Outcome(null, size.Value.width, size.Value.height);
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            return Fail($"no answer within {limits.TimeoutSeconds} s");
        }
        catch (OperationCanceledException)
        {
            return Fail("cancelled");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            return Fail(e.Message);
        }
        finally
        {
            TryDelete(temp);
        }
    }

    private static Outcome Fail(string error) => new(error, 0, 0);

    private static void TryDelete(string path)
    {
        try { if (File.Exists(path)) File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
