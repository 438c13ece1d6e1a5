using PimoStore;
using static PimoMoments.DebugContext;

namespace PimoMoments;

/// <summary>
/// One attempt to empty the queue. Each moment is posted, its files are sent, and the outcome is confirmed. Its folder
/// goes only once the service has taken that confirmation, so whatever cuts a pass short loses nothing.
/// </summary>
internal sealed class UploadPass(MomentsCache cache)
{
    private static readonly TimeSpan s_LongestStall = TimeSpan.FromSeconds(30);

    private string m_AccountId = "";
    private bool m_HasError;
    private bool m_HasRemovedAny;

    // One family's moments are never sent in the name of the next to sign in.
    private bool MayGoOn => cache.CanDoProcessingNow && MomentsAdaptor.GetCurrentAccountId() == m_AccountId;

    public IEnumerator ProcessingUpdateAsyncImpl()
    {
        yield return Wait.Seconds(1);
        while (true)
        {
            m_HasRemovedAny = false;
            foreach (var folder in Scan().TakeWhile(_ => !m_HasError && MayGoOn))
            {
                yield return Process(folder);
            }

            if (m_HasError || !m_HasRemovedAny)
            {
                yield break;
            }

            // More may have been saved meanwhile.
            yield return null;
        }
    }

    private string[] Scan()
    {
        m_AccountId = MomentsAdaptor.GetCurrentAccountId();
        if (!SafeFile.IsPlainName(m_AccountId))
        {
            return [];
        }

        try
        {
            return SafeFile.Folders(MomentsCache.GetAccountUploadFolder(m_AccountId));
        }
        catch (Exception exception) when (SafeFile.IsDiskTrouble(exception))
        {
            Log.Warning($"The moments queue cannot be read: {exception.Message}", Moments);
            return [];
        }
    }

    private IEnumerator Process(string folder)
    {
        var path = Path.Combine(folder, MomentsCache.MomentFilename);
        if (!IsPlainFile(path))
        {
            yield break;
        }

        if (cache.DeleteMomentsWithoutUploading)
        {
            Log.Info($"Deleting moment without uploading: '{folder}'", Moments);
            Remove(folder);
            yield break;
        }

        byte[] record = [];
        if (!Attempt(
            $"Exception while reading Moment for upload: {path}",
            () => record = SafeFile.Read(path, MomentsCache.MaxRecordBytes) ?? []))
        {
            yield break;
        }

        if (record is [])
        {
            Log.Warning($"Read empty Moment file; deleting Moment: {path}", Moments);
            Remove(folder);
        }
        else if (MomentsAdaptor.GetCurrentWebServerConfig() is { } config)
        {
            yield return Upload(folder, record, config);
        }
        else
        {
            Fail("No web server config found");
        }
    }

    private IEnumerator Upload(string folder, byte[] record, IAccountWebServerConfig config)
    {
        var post = new MomentUploadOperation(record, config);
        yield return post;
        if (post.State != AccountOperationState.Complete)
        {
            Fail($"Error when uploading Moment: {post.Error}");
            yield break;
        }

        foreach (var asset in post.AssetUploadInfos.TakeWhile(_ => !m_HasError && MayGoOn))
        {
            yield return SendFile(folder, asset);
        }

        if (MayGoOn)
        {
            yield return Confirm(folder, new MomentUploadCompleteOperation(post.MomentId, !m_HasError, config));
        }
    }

    private IEnumerator SendFile(string folder, MomentUploadOperation.AssetUploadInfo asset)
    {
        // The service chooses both the file and where it goes, so it may name nothing but this moment's own files.
        if (!SafeFile.IsPlainName(asset.Filename) || !HostRule.IsWebAddress(asset.Url, out _))
        {
            Fail("Refused to upload: the file must have a plain name, and the URL must be HTTP or HTTPS");
            yield break;
        }

        var path = Path.Combine(folder, asset.Filename);
        if (!IsPlainFile(path))
        {
            Log.Error($"Could not find requested file to upload: '{path}'", Moments);
        }
        else if (new FileInfo(path).Length == 0)
        {
            Log.Error($"Requested file to upload is empty: '{path}'", Moments);
        }
        else
        {
            yield return Put(path, asset.Url);
        }
    }

    private IEnumerator Put(string path, string url)
    {
        var request = new WebRequest("PUT", url)
        {
            BodyFile = path,
            Headers = { ["Content-Type"] = MomentsAdaptor.ContentTypeOf(path, "image") },
        }.Send();
        Log.Info($"Starting upload: '{path}' ==> '{Secrets.Mask(url)}'", Moments);

        var (sent, deadline) = (0L, Clock.UtcNow + s_LongestStall);
        while (!request.IsDone)
        {
            if (request.UploadedBytes != sent)
            {
                (sent, deadline) = (request.UploadedBytes, Clock.UtcNow + s_LongestStall);
            }
            else if (Clock.UtcNow > deadline)
            {
                request.Abort();
            }

            yield return null;
        }

        if (request.Error is { } error)
        {
            Fail(error);
        }
        else
        {
            Log.Info($"Upload complete: {path}", Moments);
        }
    }

    private IEnumerator Confirm(string folder, MomentUploadCompleteOperation confirmation)
    {
        yield return confirmation;
        if (confirmation.State != AccountOperationState.Complete)
        {
            Fail($"{confirmation.Error}");
        }
        else if (confirmation.Success)
        {
            Log.Info($"Successfully uploaded moment {folder}", Moments);
            Remove(folder);
        }
        else
        {
            Log.Info($"Unsuccessful upload; leaving moment {folder}", Moments);
        }
    }

    private void Remove(string folder) => m_HasRemovedAny |= Attempt($"Could not delete Moment: {folder}", () =>
    {
        // A full queue may have evicted it during the upload.
        if (SafeFile.KindOf(folder) == FileKind.Folder)
        {
            // The record goes first: a half-deleted folder must not be posted again without its pictures.
            SafeFile.Delete(Path.Combine(folder, MomentsCache.MomentFilename));
            SafeFile.DeleteFolder(folder);
        }
    });

    // A moment that a folder on the way keeps from this user waits, as one on a full disk would, and the rest go on.
    private static bool IsPlainFile(string path)
    {
        try
        {
            return SafeFile.KindOf(path) == FileKind.File;
        }
        catch (Exception exception) when (SafeFile.IsDiskTrouble(exception))
        {
            Log.Warning($"A moment cannot be read, and waits: {exception.Message}", Moments);
            return false;
        }
    }

    private void Fail(string message)
    {
        Log.Error(message, Moments);
        m_HasError = true;
    }
}
