-- 5,000 images of 32 pixels that move in every frame. Prints the mean time of a frame once the first ones have passed.
local IMAGES, SIDE, WARM_UP, TIMED = 5000, 32, 60, 240

local image, frame, started

function love.load()
    local pixels = love.image.newImageData(SIDE, SIDE)
    pixels:mapPixel(function() return 230 / 255, 140 / 255, 60 / 255, 200 / 255 end)
    image = love.graphics.newImage(pixels)
    frame = 0
end

function love.draw()
    frame = frame + 1
    for i = 1, IMAGES do
        love.graphics.draw(image, (i * 37 + frame) % 1300 + 1, (i * 53 + frame) % 716 + 1)
    end
    if frame == WARM_UP then
        started = love.timer.getTime()
    elseif frame == WARM_UP + TIMED then
        print(string.format("frame %.9f", (love.timer.getTime() - started) / TIMED))
        io.stdout:flush()
        love.event.quit()
    end
end

-- The usual loop, without the millisecond that it sleeps in every frame: the player has no such pause when it has no cap.
function love.run()
    love.load()
    love.timer.step()
    return function()
        love.event.pump()
        for name, a, b, c, d, e, f in love.event.poll() do
            if name == "quit" then
                return a or 0
            end
            love.handlers[name](a, b, c, d, e, f)
        end
        love.graphics.origin()
        love.graphics.clear(love.graphics.getBackgroundColor())
        love.draw()
        love.graphics.present()
    end
end
