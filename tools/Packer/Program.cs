/*
 * Checks the arguments, runs one PackCommand and returns 0 for success, 1 for content errors and 2
 * for wrong usage.
 */
using Packer;

if (args.Length == 0 || !Directory.Exists(Path.Combine(args[0], PackCommand.ContentFolder)))
{
    Console.Error.WriteLine("usage: Packer REPOSITORY [FOLDER...]   packs REPOSITORY/content into each FOLDER/content");
    return 2;
}

return new PackCommand(Path.GetFullPath(args[0]), Console.Out).Run(args[1..]) ? 0 : 1;
