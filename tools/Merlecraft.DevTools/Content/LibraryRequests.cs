using Quorra.Global.Keys.Data;

namespace Merlecraft.DevTools;

/// <summary>What the tools ask of the picture library.</summary>
public static class LibraryRequests
{
    /// <summary>The pictures in the order of the categories, each only where it first appears.</summary>
    public static List<int> PictureIds(this CategoriesInfo catalogue) =>
        [.. catalogue.Categories.SelectMany(category => category.Images).Select(image => image.Id).Distinct()];

    /// <param name="size">0 for the preview, 1 to 3 for the picture.</param>
    public static NetRequest GetFile(string address, int id, string platform, int size, string fileTime) =>
        Device.Web.Post(address, new NetForm()
            .Add(FIELD.CONTROLLER, CONTROLLER.LIBRARY)
            .Add(FIELD.ACTION, ACTION.GET)
            .Add(FIELD.ID.USER, DataManager.Instance.Uid)
            .Add(FIELD.PASS, DataManager.Instance.Password)
            .Add("fileid", id)
            .Add(FIELD.PLATFORM, platform)
            .Add("file_x", size)
            .Add("filetime", fileTime)
            .Add("filetype", "asset"));

    /// <summary>The package that an ended request brought. Null, with a warning, for anything else.</summary>
    public static Package? PackageOf(NetRequest request, int id)
    {
        try
        {
            if (request.Error is null)
                return Package.Open(request.Bytes);
            Log.Warning($"Picture {id} was not delivered: {request.Error}");
        }
        catch (MalformedPackageException error)
        {
            Log.Warning($"The answer for picture {id} is no package: {error.Message}");
        }

        return null;
    }
}
