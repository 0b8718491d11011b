namespace Tessary.LocalServer;

/// <summary>
/// One document's file and its backup. A write has two steps, so that several files can be made ready and then take effect
/// almost together. At every moment of it, the file or its backup holds a whole document no older than the last finished write.
/// </summary>
public sealed class SaveFile(string path, EncryptionService encryption)
{
    public string Path => path;

    public string BackupPath { get; } = $"{System.IO.Path.GetDirectoryName(path)}/_{System.IO.Path.GetFileName(path)}";

    public bool Exists => File.Exists(path) || File.Exists(BackupPath);

    /// <summary>Whether the file and its backup are both as they were written.</summary>
    public bool IsSound => IsIntact(path) && IsIntact(BackupPath);

    private string StagingPath => path + ".tmp";

    /// <summary>The document from the file, or failing that from the backup.</summary>
    public T? Load<T>() where T : class => TryLoad<T>(path) ?? TryLoad<T>(BackupPath);

    /// <summary>A pass left content beside the file that it did not put in place.</summary>
    internal bool HasStaged => File.Exists(StagingPath);

    internal bool IsStagedIntact => IsIntact(StagingPath);

    /// <summary>Writes the new content beside the file, all the way to the disk.</summary>
    internal void Stage(string json)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        using var stream = File.Create(StagingPath);
        stream.Write(SaveHelper.Seal(json, encryption));
        stream.Flush(flushToDisk: true);
    }

    /// <summary>Puts the staged content in place. The old file becomes the backup only if it is worth having.</summary>
    internal void Commit()
    {
        if (IsIntact(path))
            File.Move(path, BackupPath, overwrite: true);
        else if (!IsIntact(BackupPath))
            SafeFiles.Replace(BackupPath, File.ReadAllBytes(StagingPath));
        File.Move(StagingPath, path, overwrite: true);
    }

    internal void DropStaged() => File.Delete(StagingPath);

    /// <summary>Keeps whatever there is of the file and its backup in another folder.</summary>
    internal void PreserveIn(string folder)
    {
        foreach (var file in new[] { path, BackupPath }.Where(File.Exists))
        {
            var copy = System.IO.Path.Combine(Directory.CreateDirectory(folder).FullName, System.IO.Path.GetFileName(file));
            try
            {
                File.Copy(file, copy);
            }
            catch (Exception exception) when (exception.IsFileFailure())
            {
                // A file that cannot be read, or that there is no room to copy, can often still be moved.
                File.Move(file, copy, overwrite: true);
            }
        }
    }

    private T? TryLoad<T>(string file) where T : class => File.Exists(file) ? SaveHelper.Load<T>(file, encryption) : null;

    private bool IsIntact(string file)
    {
        try
        {
            return File.Exists(file) && SaveHelper.IsIntact(File.ReadAllBytes(file), encryption);
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            return false;
        }
    }
}
