/*
 * Runs every content step against the given repository root, returning 2 on a wrong argument
 * count.
 */
using Laneweaver.ContentBuilder.Pipeline;

if (args.Length != 1)
{
    Console.Error.WriteLine("Usage: ContentBuilder <repository root>");
    return 2;
}

new ContentPipeline(Path.GetFullPath(args[0])).Run(ContentStep.FindAll());
return 0;
