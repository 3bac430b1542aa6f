/*
 * Hands the arguments and both commands to CommandLine; its result becomes the exit code.
 */
using Desktop;

return CommandLine.Run(args, PlayCommand.Run, ServeCommand.Run, Console.Error);
