local sound = {}
function sound.Click() end
return sound
