namespace Verdanel.ContentBuild;

/// <summary>What compiling the desktop program runs, to put the built-in resources beside it.</summary>
static class BuiltInResources
{
    static int Main(string[] arguments)
    {
        if (arguments is not [var contentFolder, var target])
        {
            Console.Error.WriteLine("Arguments: <content folder> <folder for the built-in resources>");
            return 2;
        }

        try
        {
            var content = new ContentBuilder(contentFolder, ContentCache.OfUser).BuildBuiltIn();
            Links.Mirror(content.BuiltInFolder, target);
            return 0;
        }
        catch (ContentException error)
        {
            // Build tools and editors know this form.
            foreach (var (where, message) in error.Problems)
                Console.Error.WriteLine($"{where.File}({where.Line}): error: {message}");
            return 1;
        }
    }
}
