/*
 * Hands the arguments and console streams to CommandLine and returns its exit code.
 */
using Merlecraft.Packer;

return CommandLine.Run(args, Console.Out, Console.Error);
